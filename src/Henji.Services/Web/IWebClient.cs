namespace Henji.Services.Web;

/// <summary>
/// GET requests to the web. The task never faults: every failure (an address that is not http or
/// https, no answer in time, a body over the limit, a refused redirect) is an error text in the reply.
/// </summary>
public interface IWebClient
{
    Task<WebReply> GetAsync(string address, int maxBytes);
}
