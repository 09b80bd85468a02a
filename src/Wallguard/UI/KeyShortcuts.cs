using System.Collections.Immutable;
using Wallguard.Audio;
using Wallguard.Battle;
using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// Acts on the keys of <see cref="KeyMap"/> every frame. A key that stands for a button or a skill slot taps it
/// through the event system, as the finger would: what covers it, a screen that does not take taps yet, a slot
/// without MP refuse a key exactly as they refuse a tap.
/// </summary>
public sealed class KeyShortcuts : Component
{
    protected override void Update()
    {
        // The keys dialog waits for a new key: the key struck is its, not the key's usual work.
        if (UI_Keys.Instance is { IsCapturingKeys: true })
        {
            return;
        }

        if (Pointer.GetKeyDown(KeyMap.Mute))
        {
            GameAudio.Instance?.Settings.ToggleMute();
        }

        if (Pointer.GetKeyDown(KeyMap.GameSpeed))
        {
            StepGameSpeed();
        }

        bool alt = Pointer.GetKey(Key.LeftAlt) || Pointer.GetKey(Key.RightAlt);
        if (Pointer.GetKeyDown(KeyMap.Fullscreen) || (alt && Pointer.GetKeyDown(Key.Enter)))
        {
            Screen.FullScreen = !Screen.FullScreen;
        }

        if (Pointer.GetKeyDown(KeyMap.Back))
        {
            Back();
        }
        else if (AnyDown(KeyMap.Pause))
        {
            PauseOrGoOn();
        }

        if (Pointer.GetKeyDown(KeyMap.CancelAim))
        {
            SkillRange.Instance?.CancelAim();
        }

        for (int i = 0; i < KeyMap.ImmediateSlots.Length; i++)
        {
            if (Pointer.GetKeyDown(KeyMap.ImmediateSlots[i]))
            {
                TapSlot(UI_Main.Instance?.uiItem_ImmediateSkillBar, i);
            }
        }

        for (int i = 0; i < KeyMap.AppointedSlots.Length; i++)
        {
            if (Pointer.GetKeyDown(KeyMap.AppointedSlots[i]))
            {
                Aim(i);
            }
        }
    }

    /// <summary>The next speed, kept for later stages and heard by a running stage's clock at once.</summary>
    private static void StepGameSpeed()
    {
        var options = PlayOptions.Current;
        options.StepGameSpeed();
        if (GameLoader.Instance is { IsStageRunning: true })
        {
            Time.GameSpeed = options.GameSpeed;
        }
    }

    private static bool AnyDown(ImmutableArray<Key> keys)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            if (Pointer.GetKeyDown(keys[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The way back of the topmost dialog that has one (a notice without one, drawn over it, lets it through if
    /// it does not cover it, as it would a tap); else the aim is given up; else, in a stage, the pause.
    /// </summary>
    private void Back()
    {
        if (TopBackButton() is { } button)
        {
            Tap(button.GameObject);
            return;
        }

        if (SkillRange.Instance is { IsActive: true } range)
        {
            range.CancelAim();
            return;
        }

        PauseOrGoOn();
    }

    private void PauseOrGoOn()
    {
        if (UI_Pause.Instance is { UIState: UIState.Show } pause)
        {
            Tap(pause.btn_gono.GameObject);
        }
        else if (TopBar.Instance is { } bar)
        {
            Tap(bar.btn_pause.GameObject);
        }
    }

    /// <summary>Taps the bar's shown slot at <paramref name="place"/>, counted from its first shown one.</summary>
    private void TapSlot(UIItem_SkillBar? bar, int place)
    {
        if (bar?.ShownSlot(place) is { } item)
        {
            Tap(item.GameObject);
        }
    }

    /// <summary>
    /// The aim key of the skill being aimed casts it; another one gives that aim up for its own slot's.
    /// An aim a key starts follows the pointer.
    /// </summary>
    private void Aim(int slot)
    {
        var range = SkillRange.Instance;
        var bar = UI_Main.Instance?.uiItem_AppointSkillBar;
        if (range == null || bar?.ShownSlot(slot) is not { } item)
        {
            return;
        }

        if (range.IsActive)
        {
            if (range.current_skill == item.SkillName)
            {
                range.Cast();
                return;
            }

            if (!item.GameObject.ActiveInHierarchy)
            {
                return;
            }

            range.CancelAim();
        }

        if (Tap(item.GameObject) && range.IsActive && range.current_skill == item.SkillName)
        {
            range.FollowPointer();
        }
    }

    private bool Tap(GameObject target) => GameObject.World.EventSystem.Tap(target);

    /// <summary>The back button of the topmost shown dialog that has one: notices over dialogs, the last shown on top within a layer.</summary>
    public static Button? TopBackButton()
    {
        var layer = UILayer.Instance;
        return layer == null ? null : BackButtonIn(layer.TipsLayer) ?? BackButtonIn(layer.PopLayer);
    }

    private static Button? BackButtonIn(Transform layer)
    {
        for (int i = layer.ChildCount - 1; i >= 0; i--)
        {
            var screen = layer.GetChild(i).GameObject;
            if (screen.ActiveSelf && screen.GetComponent<IBackButton>()?.BackButton is { } button)
            {
                return button;
            }
        }

        return null;
    }
}
