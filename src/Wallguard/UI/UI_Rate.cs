using Wallguard.Core;
using Wallguard.Services;

namespace Wallguard.UI;

/// <summary>
/// The five-star rating prompt. Three stars or more ask the store for a review (offline, a banner says why it
/// cannot and the prompt stays up); fewer stars, "not now" and the backdrop just close it. Its first opening
/// marks the save, so the automatic prompt on the way to the menu comes only once.
/// </summary>
public sealed class UI_Rate : BaseUI<UI_Rate>
{
    public const int StarCount = 5;

    /// <summary>The fewest stars that ask the store for a review.</summary>
    public const int ReviewStars = 3;

    /// <summary>The filled picture of each star, star 1 first.</summary>
    public List<GameObject> starObjs { get; } = new(StarCount);

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal RateParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        Route(Parts.btn_blackMask);
        Route(Parts.btn_no);
        for (int k = 1; k <= StarCount; k++)
        {
            int stars = k;
            Route(Parts.starBtns[k - 1], _ => OnStarClick(stars));
            starObjs.Add(Parts.starImgs[k - 1]);
        }
    }

    protected override void OnOpen()
    {
        var save = SaveData.Instance;
        if (save.GetInt(Eu_PlayerData.HaveShowRate) == 0)
        {
            save.SetInt(Eu_PlayerData.HaveShowRate, 1);
        }

        ShowStars(0);
    }

    protected override void OnButtonClick(string btnKey)
    {
        switch (btnKey)
        {
            case "btn_no":
            case "btn_blackMask":
                AnimationClose();
                break;
        }
    }

    private void OnStarClick(int stars)
    {
        ShowStars(stars);
        if (stars < ReviewStars)
        {
            AnimationClose();
            return;
        }

        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            UI_TopTips.ShowTips(LanguageManager.GetString(Eu_TextID.rateFailed) + LanguageManager.GetString(Eu_TextID.networkTips), 1);
            return;
        }

        MultiPlatformAdaptor.Instance?.ShowRate();
        AnimationClose();
    }

    /// <summary>Fills stars 1 to <paramref name="stars"/> and empties the others.</summary>
    private void ShowStars(int stars)
    {
        for (int i = 0; i < starObjs.Count; i++)
        {
            starObjs[i].SetActive(i < stars);
        }
    }
}
