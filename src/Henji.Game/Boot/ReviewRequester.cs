using System.Collections;
using Henji.Engine.Core;
using Henji.Engine.Time;
using Henji.Services.Review;

namespace Henji.Game.Boot;

/// <summary>
/// Runs the store review request. It lives on a persistent object rather than on the chat screen,
/// because plays are also counted on minigame screens, where the chat screen is closed; a request
/// started there still runs to its end.
/// </summary>
public sealed class ReviewRequester : Component
{
    public static ReviewRequester? Instance;

    private IReviewService? service;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref Instance, this))
        {
            return;
        }

        GameObject.Persistent = true;
        service = Runtime.Services.Require<IReviewService>();
    }

    protected override void Update()
    {
        if (Instance == this)
        {
            service?.Pump();
        }
    }

    /// <summary>Starts the request and returns at once.</summary>
    public void Begin()
    {
        if (service != null && IsActiveAndEnabled)
        {
            StartCoroutine(RequestReviewAndroid());
        }
    }

    private IEnumerator RequestReviewAndroid()
    {
        var manager = service!.CreateManager();
        var request = manager.RequestReviewFlow();
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != ReviewErrorCode.NoError || request.Result == null)
        {
            Log.Debug($"review: the request failed ({request.Error})");
            yield break;
        }

        var launch = manager.LaunchReviewFlow(request.Result);
        yield return Wait.Until(() => launch.IsDone);
    }
}
