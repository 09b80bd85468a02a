using Wallguard.Core;
using Wallguard.Services.Review;
using Wallguard.UI;

namespace Wallguard.Services;

/// <summary>
/// The one place where the game picks its platform pieces: the analytics sink and the ad interface of this
/// edition, the screen-fitting step that opens every boot, and the store's review request.
/// </summary>
public sealed class MultiPlatformAdaptor : Component
{
    private static readonly SessionLocal<MultiPlatformAdaptor?> InstanceSlot = new();

    public static MultiPlatformAdaptor? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>Creates the adaptor's own scene object.</summary>
    public static void Init()
    {
        Instance = new GameObject("MultiPlatformAdaptor").AddComponent<MultiPlatformAdaptor>();
    }

    /// <summary>The analytics sink of this edition: a new one on every call (the analytics manager asks once per run).</summary>
    public AnalysisInterface GetAnalysisInterface() => new World_AnalysisInterface();

    /// <summary>The ad services of this edition: a new one on every call (the ad manager asks once per run).</summary>
    public ADInterface GetADInterface() => new WORLD_ADInterface();

    /// <summary>Shows the screen-fitting screen; <paramref name="callback"/> runs when it closes, about a second later.</summary>
    public void GameStart(Action callback)
    {
        var resolution = UI_Resolution.Show();
        resolution.RegisterCloseCallback(callback);
        resolution.StartAdapt();
    }

    /// <summary>Asks the store for a rating; the rating prompt calls it for three stars or more, online.</summary>
    public void ShowRate() => RoutineHost.Instance.StartCoroutine(Rate());

    /// <summary>Requests the review flow, then launches it; either step failing shows the failure banner, with no retry.</summary>
    public IEnumerator Rate()
    {
        yield return null;
        var manager = new ReviewManager(StorePageSetting.Read());
        var request = manager.RequestReviewFlow();
        yield return request;
        if (request.Error != ReviewErrorCode.NoError)
        {
            ShowRateFailed(request.Error);
            yield break;
        }

        var launch = manager.LaunchReviewFlow(request.GetResult());
        yield return launch;
        if (launch.Error != ReviewErrorCode.NoError)
        {
            ShowRateFailed(launch.Error);
        }
    }

    private static void ShowRateFailed(ReviewErrorCode error)
    {
        Log.Warning("store review failed: " + error);
        UI_TopTips.ShowTips(LanguageManager.GetString(Eu_TextID.rateFailed) + LanguageManager.GetString(Eu_TextID.openGooglePlay), 1);
    }
}
