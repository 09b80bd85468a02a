/*
 * Registers the builders of four battle widgets, each of which makes a new UI object tree. A
 * builder creates the root, hangs pictures and labels under it, then gives the pieces that change
 * to the root's behaviour through a Parts object, so they need not be looked up by name. Child
 * names still matter where a clip addresses them: movePart, finger and ring must match the paths
 * in their animation tracks. The pictures have RaycastTarget off, so they do not catch taps.
 */
using Wallguard.Templates.UI;
using Wallguard.Tutorial;
using Wallguard.UI;

namespace Wallguard.Templates.Battle;

/// <summary>The battle's UI widgets: the enemy HP bar, the damage number, the coin drop and the finger guide.</summary>
public static class BattleWidgetTemplates
{
    public static void Register(TemplateCatalog catalog)
    {
        // Hands over the builders uncalled; each key equals the name its builder gives the root.
        catalog.Add("HPBar", BuildHPBar);
        catalog.Add("damageNumber", BuildDamageNumber);
        catalog.Add("dropCoin", BuildDropCoin);
        catalog.Add("UIFinger", BuildFinger);
    }

    private static GameObject BuildHPBar()
    {
        var root = new GameObject("HPBar", null, isUI: true);
        root.RectTransform!.SizeDelta = new Vector2(80f, 12f);
        // The pivot at the middle of the bottom edge makes the bar stand on the point it is placed
        // at.
        root.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var background = root.AddComponent<Image>();
        background.Sprite = UiSprites.Get("hp_small_bg");
        background.RaycastTarget = false;
        // Both fills are 76 by 8 inside an 80 by 12 frame, which leaves a rim of 2 units on each
        // side; equal sizes keep them aligned.
        var back = UiFactory.Bar(root.Transform, "img_fillBack", "hp_small_back", UiFactory.Center, Vector2.Zero, new Vector2(76f, 8f));
        var front = UiFactory.Bar(root.Transform, "img_fillFront", "hp_small_front", UiFactory.Center, Vector2.Zero, new Vector2(76f, 8f));
        back.RaycastTarget = false;
        front.RaycastTarget = false;
        // Parts is set only after AddComponent returns, so HPBar cannot rely on it in code that
        // runs while it is being added.
        root.AddComponent<HPBar>().Parts = new HPBarParts(back, front);
        return root;
    }

    /// <summary>A small golden number with a near-black rim, readable over sky, grass and any enemy; it takes no taps.</summary>
    private static GameObject BuildDamageNumber()
    {
        var root = new GameObject("damageNumber", null, isUI: true);
        root.RectTransform!.SizeDelta = new Vector2(90f, 30f);
        var number = UiFactory.Label(root.Transform, "txt_damage", "0", UiFactory.Center, Vector2.Zero, new Vector2(90f, 30f), 24f, new Color(1f, 0.86f, 0.3f));
        number.OutlineColor = new Color(0.16f, 0.05f, 0.03f);
        // A number wider than the 90 units of its box stays on one line instead of breaking.
        number.Wrap = false;
        root.AddComponent<DamageNumber>().Parts = new DamageNumberParts(number);
        return root;
    }

    private static GameObject BuildDropCoin()
    {
        var root = new GameObject("dropCoin", null, isUI: true);
        root.RectTransform!.SizeDelta = new Vector2(120f, 40f);
        // The clip moves this inner node, not the root, so the root's own position stays free for
        // whoever places the drop.
        var movePart = UiFactory.Node(root.Transform, "movePart", UiFactory.Center, Vector2.Zero, new Vector2(120f, 40f));
        UiFactory.Picture(movePart.Transform, "img_coin", "coin", UiFactory.Left, new Vector2(0f, 0f), new Vector2(32f, 32f)).RaycastTarget = false;
        // The offset of 38 clears the 32 wide coin by 6 units, and 38 + 80 = 118 keeps the label
        // within the 120 of movePart.
        var number = UiFactory.Label(movePart.Transform, "txt_coinNumber", "0", UiFactory.Left, new Vector2(38f, 0f), new Vector2(80f, 40f), 28f, new Color(1f, 0.86f, 0.3f), TextAlignment.MiddleLeft);
        number.OutlineColor = new Color(0.25f, 0.15f, 0.05f);
        // The coin rises 60 units over the full 0.9 seconds, slowing towards the end; it stays
        // opaque until 0.6 and fades over the last 0.3.
        var rise = new AnimationClip("Rise", 0.9f)
            .Track("movePart", AnimatedProperty.PositionY, new Keyframe(0f, 0f), new Keyframe(0.9f, 60f, Ease.OutQuad))
            .Track(string.Empty, AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.6f, 1f), new Keyframe(0.9f, 0f));
        var controller = new AnimatorController("DropCoin");
        controller.AddState("Rise", rise);
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        root.AddComponent<Animator>().Controller = controller;
        // Equal to the length of the Rise clip: a shorter life would cut the fade off, a longer
        // one would keep an invisible widget around.
        root.AddComponent<Wallguard.Battle.ObjEff>().LifeTime = 0.9f;
        root.AddComponent<DropCoin>().Parts = new DropCoinParts(number);
        return root;
    }

    /// <summary>The battle finger guide: the hand over a tap ring, its origin at the fingertip, and a press area.</summary>
    private static GameObject BuildFinger()
    {
        var root = new GameObject("UIFinger", null, isUI: true);
        root.RectTransform!.SizeDelta = new Vector2(90f, 110f);
        var ring = UiFactory.Picture(root.Transform, "ring", "hand_tap_ring", UiFactory.Center, Vector2.Zero);
        ring.RaycastTarget = false;
        // Starts fully transparent; the ring's alpha track in the finger clips brings it up when a
        // press is shown.
        ring.Color = new Color(1f, 1f, 1f, 0f);
        // The clips scale, fade and shift this node while the guide turns the picture inside it,
        // so the two do not overwrite each other.
        var finger = UiFactory.Node(root.Transform, "finger", UiFactory.Center, Vector2.Zero, new Vector2(90f, 110f));
        finger.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // The fingertip rests on the guide's origin, the point it shows; the guide turns the picture about it.
        var hand = UiFactory.Picture(finger.Transform, "img_finger", "finger", UiFactory.Center, HandPlacement.PictureCentreFromTip);
        hand.RaycastTarget = false;
        // Invisible but still open to raycasts, unlike the pictures. It hangs on the root, so it
        // stays put while the hand sweeps.
        var press = UiFactory.Solid(root.Transform, "btn_finger", Color.Clear, UiFactory.Center, Vector2.Zero, new Vector2(90f, 110f));
        var pressTrigger = press.GameObject.AddComponent<EventTrigger>();
        root.AddComponent<Animator>().Controller = FingerAnimations.Controller;
        root.AddComponent<UIFinger>().Parts = new UIFingerParts(pressTrigger, hand.RectTransform);
        return root;
    }
}
