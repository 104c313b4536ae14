namespace Henji.Services.Config;

/// <summary>
/// One line of the settings file: its name, whether its value is a key (never echoed back), and
/// how a value is checked and applied. Apply returns the problem, or null when the value is good.
/// Show gives the value as a message may repeat it (an address without its password, say).
/// </summary>
internal sealed record ServicesSetting(string Name, bool IsSecret, Func<ServicesConfig, string, (ServicesConfig Config, string? Problem)> Apply, Func<string, string>? Show = null);
