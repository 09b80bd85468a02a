/*
 * Opens the dialogs named by a row's string, strikes Escape once and compares what is left with an
 * expected phrase. Open turns the string into a finished stage or dialogs over the menu, and Seen
 * turns the resulting state back into words, so a new string needs handling in both. The answers
 * list links the two: the tips dialog's callback fills it and Answers reads it.
 */
using Wallguard.Core;
using Wallguard.Engine.Input;
using Wallguard.Tests.UI.Results;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Dialogs;

/// <summary>
/// Escape on the topmost dialog does what its close button or its backdrop does there: a dialog with neither,
/// or whose backdrop means nothing, stays; a dialog under another one is left alone.
/// </summary>
public sealed class BackKeyTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each row, so the list starts empty every time.
    /// </summary>
    private readonly List<bool> answers = new();

    [Theory]
    [InlineData("book", "book closed")]
    [InlineData("rate", "rate closed")]
    [InlineData("tips", "tips closed, answered no")]
    [InlineData("tips over book", "tips closed, answered no, book open")]
    [InlineData("consent", "consent open")]
    [InlineData("lose", "lose closed")]
    [InlineData("win", "win open")]
    public void Escape_goes_back_from_the_topmost_dialog_as_its_close_button_or_backdrop_would(string dialogs, string expected)
    {
        var host = Open(dialogs);
        host.RunSeconds(0.5f);

        host.Strike(Key.Escape);
        host.Step(2);
        // Gives a closing dialog time to finish; until then State reports "closing", which no row
        // expects.
        host.RunSeconds(1f);

        Assert.Equal(expected, Seen(dialogs));
    }

    private static string State<T>(string name)
        where T : BaseUI<T> => name + (DialogWorld.IsOpen<T>() ? " open" : DialogWorld.IsClosed<T>() ? " closed" : " closing");

    private HeadlessHost Open(string dialogs)
    {
        if (dialogs is "lose" or "win")
        {
            var stage = StageRun.Start(level: 12);
            if (dialogs == "win")
            {
                StageRun.Win(stage);
            }
            else
            {
                StageRun.Lose(stage);
            }

            return stage.Host;
        }

        var world = DialogWorld.AtMenu(level: 12);
        // Matches both "book" and "tips over book", so the book is already open when the tips
        // dialog is shown after it.
        if (dialogs.EndsWith("book", StringComparison.Ordinal))
        {
            world.PressMenuButton("btn_book");
        }

        switch (dialogs)
        {
            case "rate":
                UI_Rate.Show();
                break;
            case "consent":
                UI_Consent.Show();
                break;
            case "tips":
            case "tips over book":
                UI_Tips.Show().ShowTips("title", "content", answers.Add);
                break;
        }

        return world.Host;
    }

    private string Seen(string dialogs) => dialogs switch
    {
        "book" => State<UI_Book>("book"),
        "rate" => State<UI_Rate>("rate"),
        "tips" => State<UI_Tips>("tips") + Answers(),
        "tips over book" => State<UI_Tips>("tips") + Answers() + ", " + State<UI_Book>("book"),
        "consent" => State<UI_Consent>("consent"),
        "lose" => State<UI_StageLose>("lose"),
        _ => State<UI_StageWin>("win"),
    };

    /// <summary>
    /// Only a single answer reads as yes or no. None or several give a count, such as "answered 0
    /// times", which fails the tips rows.
    /// </summary>
    private string Answers() => answers.Count == 1 ? (answers[0] ? ", answered yes" : ", answered no") : ", answered " + answers.Count + " times";
}
