using Wallguard.Core;
using Wallguard.Engine.Timing;
using Wallguard.UI;

namespace Wallguard.Bench.Window;

/// <summary>A dialog the window bench opens over the menu, as its opener in the game fills it, and closes again.</summary>
public sealed class BenchDialog
{
    private readonly Action open;
    private readonly Action close;

    private BenchDialog(string name, Action open, Action close)
    {
        Name = name;
        this.open = open;
        this.close = close;
    }

    /// <summary>Every dialog of the game's dialog layer.</summary>
    public static IReadOnlyList<BenchDialog> All { get; } = new[]
    {
        Of<UI_Book>(() => UI_Book.Show()),
        Of<UI_Language>(() => UI_Language.Show()),
        Of<UI_AutoShoot>(() => UI_AutoShoot.Show()),
        Of<UI_Consent>(() => UI_Consent.Show()),
        Of<UI_Rate>(() => UI_Rate.Show()),
        Of<UI_Tips>(() => UI_Tips.Show().ShowTips(LanguageManager.GetString("tipsTitle"), LanguageManager.GetString("networkTips"), null)),
        Of<UI_ADUpgrade>(() => UI_ADUpgrade.Show()),
        Of<UI_ADMoreMoney>(() => UI_ADMoreMoney.Show().SetData(3)),
        Of<UI_StageWin>(() => UI_StageWin.Show()),
        Of<UI_StageLose>(() => UI_StageLose.Show()),
        Of<UI_Pause>(() => UI_Pause.Show()),
    };

    public string Name { get; }

    public void Open() => open();

    public void Close() => close();

    private static BenchDialog Of<T>(Action open)
        where T : BaseUI<T>
    {
        return new BenchDialog(typeof(T).Name, open, () =>
        {
            // The pause screen stops the game's time; its own buttons start it again, and so does the bench.
            Time.TimeScale = 1f;
            BaseUI<T>.Instance?.AnimationClose();
        });
    }
}
