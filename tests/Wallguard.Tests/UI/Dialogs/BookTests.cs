using System.Linq;
using Wallguard.Battle;
using Wallguard.Core;
using Wallguard.Engine.Animation;
using Wallguard.Engine.Rendering;
using Wallguard.Engine.UI;
using Wallguard.Tests.Config;
using Wallguard.UI;

namespace Wallguard.Tests.UI.Dialogs;

/// <summary>The bestiary opened from the menu: its entries by stage, their pictures, ratings, texts and red point, reuse, scrolling and closing.</summary>
public sealed class BookTests
{
    /// <summary>
    /// At every stage of the rule book's enemy schedule and at the stage before it: the kinds unlocked so far, in
    /// unlock order, and a red point only on the one the stage to play brings first (none at the first stage).
    /// </summary>
    [Fact]
    public void TheBookListsTheUnlockedKindsWithARedPointOnTheNewOne()
    {
        var schedule = EnemySchedule();
        int[] before = Array.Empty<int>();
        foreach (var (stage, unlocked) in schedule)
        {
            if (before.Length > 0 && !schedule.ContainsKey(stage - 1))
            {
                BookAt(stage - 1, before, newKind: 0);
            }

            BookAt(stage, unlocked, newKind: stage >= 2 ? unlocked[^1] : 0);
            before = unlocked;
        }
    }

    private static void BookAt(int level, int[] kinds, int newKind)
    {
        var world = DialogWorld.AtMenu(level);
        world.PressMenuButton("btn_book");

        var entries = VisibleEntries();
        Assert.Equal(kinds.Select(UIItem_EnemyInfo.PictureName), entries.Select(e => e.enemyShow?.Name));
        Assert.Equal(kinds.Where(k => k == newKind), entries.Where(e => e.obj_RedPoint.ActiveSelf).Select(KindOf));
        for (int i = 0; i < entries.Count; i++)
        {
            var record = EnemyManager.GetEnemyCFGByID(kinds[i])!;
            Assert.Equal(LanguageManager.GetString(record.ui_des), entries[i].txt_des.Content);
            Assert.NotEqual(string.Empty, entries[i].txt_des.Content);
        }
    }

    [Fact]
    public void EveryKindHasAnIdlePictureDrawnBehindItsEntry()
    {
        var world = DialogWorld.AtMenu(EnemySchedule().Keys.Last());
        world.PressMenuButton("btn_book");

        foreach (var entry in VisibleEntries())
        {
            var picture = entry.enemyShow!;
            Assert.Same(entry.Transform, picture.Transform.Parent);
            Assert.Equal(0, picture.Transform.GetSiblingIndex());
            Assert.Equal(Vector3.Zero, picture.Transform.LocalPosition);
            var model = picture.Transform.Find("model")!;
            var animator = model.GameObject.GetComponent<Animator>()!;
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"), picture.Name + " does not play its idle animation");
            var parts = new List<Image>();
            model.GameObject.GetComponentsInChildren(parts, includeInactive: false);
            Assert.True(parts.Count(p => p.Sprite != null && p.Sprite != Sprites.White) >= 3, picture.Name + " has too few part pictures");
        }
    }

    /// <summary>A rating shows that many points from the first, all four above four, none at zero or below.</summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(9, 4)]
    public void ARatingShowsItsFirstPoints(int rating, int shown)
    {
        var world = DialogWorld.AtMenu(2);
        var slime = EnemyManager.GetEnemyCFGByID(1)!;
        // The record itself is changed, and before the book opens, so that the entry is filled
        // from the altered ratings.
        slime.ui_hp = rating;
        slime.ui_moveSpeed = rating;
        slime.ui_atk = rating;
        world.PressMenuButton("btn_book");

        var entry = VisibleEntries()[0];
        Assert.Equal(1, KindOf(entry));
        // Builds the four expected flags: shown = 3 gives true, true, true, false, and shown = 0
        // gives four times false.
        var expected = Enumerable.Range(0, 4).Select(i => i < shown).ToArray();
        Assert.Equal(expected, entry.hpPoints.Select(p => p.ActiveSelf));
        Assert.Equal(expected, entry.moveSpeedPoints.Select(p => p.ActiveSelf));
        Assert.Equal(expected, entry.atkPoints.Select(p => p.ActiveSelf));
    }

    /// <summary>Entries of an earlier opening are used again in order, each picture swapped, the old ones back in the pool.</summary>
    [Fact]
    public void AReopeningReusesTheEntriesAndSwapsTheirPictures()
    {
        var schedule = EnemySchedule();
        var (everyKindStage, everyKind) = schedule.Last();
        var (fewerStage, fewer) = schedule.ElementAt(1);
        var world = DialogWorld.AtMenu(everyKindStage);
        world.PressMenuButton("btn_book");
        var first = VisibleEntries();
        var firstPictures = first.Select(e => e.enemyShow!).ToList();
        world.Tap(UI_Book.Instance!, "btns/btn_close");
        world.WaitClosed<UI_Book>();

        SaveData.Instance.SetString(Eu_PlayerData.Level, fewerStage.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UI_Book.Show();
        world.Host.RunSeconds(0.3f);

        var second = VisibleEntries();
        Assert.Equal(first.Take(fewer.Length), second);
        Assert.Equal(everyKind.Length, UI_Book.Instance!.pool.list.Count);
        Assert.Equal(fewer.Select(UIItem_EnemyInfo.PictureName), second.Select(e => e.enemyShow!.Name));
        for (int i = 0; i < second.Count; i++)
        {
            Assert.Equal(1, PicturesUnder(second[i]));
        }

        // The pictures the reused entries had before went back to the pool.
        Assert.All(firstPictures.Take(fewer.Length), p => Assert.Same(ObjectPool.Instance!.Transform, p.Transform.Parent));
        Assert.True(second[^1].obj_RedPoint.ActiveSelf);
    }

    /// <summary>A list taller than its window scrolls up to its end and no further; a short one does not move.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheListScrollsOnlyAsFarAsItsEnd(bool everyKind)
    {
        var schedule = EnemySchedule();
        var world = DialogWorld.AtMenu(everyKind ? schedule.Keys.Last() : schedule.Keys.First());
        bool scrolls = everyKind;
        world.PressMenuButton("btn_book");
        var book = UI_Book.Instance!;
        var viewport = ChildLookup.Rect(book.Transform, "btns/Scroll View/Viewport");
        float overflow = book.content.Size.Y - viewport.Size.Y;
        Assert.Equal(scrolls, overflow > 0f);

        var start = Automation.ScreenPoint.Of(viewport.GameObject);
        world.Host.Press(start);
        world.Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            world.Host.MoveTo(start + new Vector2(0f, i * 120f));
            world.Host.Step();
        }

        world.Host.Release();
        world.Host.Step();

        Assert.Equal(scrolls ? overflow : 0f, book.content.AnchoredPosition.Y, 0.01f);
        Assert.True(DialogWorld.IsOpen<UI_Book>(), "a drag on the list closed the book");
    }

    /// <summary>The book hides the menu finger's picture while it is up and shows it again when it closes.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingShowsTheMenuFingerAgain(bool closeButton)
    {
        var world = DialogWorld.AtMenu(1);
        // The menu's finger does not show at once, and the test means nothing unless it is visible
        // before the book opens.
        world.Host.RunSeconds(1.5f);
        var finger = UI_Menu.Instance!.teachFinger.model!;
        Assert.True(finger.ActiveInHierarchy, "the menu's finger guide did not show");

        world.PressMenuButton("btn_book");
        // ActiveSelf reads the picture's own flag, so this shows that the picture itself was
        // switched off and not just a parent.
        Assert.False(finger.ActiveSelf);
        world.Close<UI_Book>(closeButton);
        Assert.True(finger.ActiveSelf);
        Assert.True(DialogWorld.IsOpen<UI_Menu>());
    }

    /// <summary>The rule book's enemy schedule: stage → the kinds unlocked up to it, newest last.</summary>
    private static SortedDictionary<int, int[]> EnemySchedule() => GameFixture.Boot().Config.CFG_EnemyUnlock;

    private static List<UIItem_EnemyInfo> VisibleEntries() => UI_Book.Instance!.pool.list.Where(e => e.GameObject.ActiveSelf).ToList();

    /// <summary>
    /// Takes the two digits after "enemy" in the picture's name: "enemy07_ui" gives 7. It relies on
    /// the number being padded to two digits and on the entry having a picture.
    /// </summary>
    private static int KindOf(UIItem_EnemyInfo entry) => int.Parse(entry.enemyShow!.Name.Substring(5, 2), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Looks at direct children only and recognises a picture by its "_ui" ending, so a leftover
    /// from an earlier opening would raise the count to 2.
    /// </summary>
    private static int PicturesUnder(UIItem_EnemyInfo entry)
    {
        int count = 0;
        for (int i = 0; i < entry.Transform.ChildCount; i++)
        {
            if (entry.Transform.GetChild(i).Name.EndsWith("_ui", StringComparison.Ordinal))
            {
                count++;
            }
        }

        return count;
    }
}
