using Wallguard.Templates.UI;
using Wallguard.UI;

namespace Wallguard.Templates.Scene;

/// <summary>
/// The money bar in the UI canvas: the coin strip and the pause button in the top-right corner. It sits over
/// the dialogs (coins paid by the result screens fly over them into the strip) and under the notices.
/// </summary>
public static class TopBarBuilder
{
    /// <summary>The bar under the canvas root, drawn just under <paramref name="notices"/>, the layer of the notices.</summary>
    public static TopBar Build(Transform canvasRoot, Transform notices)
    {
        var root = UiFactory.Stretched(canvasRoot, nameof(TopBar));
        root.Transform.SetSiblingIndex(notices.GetSiblingIndex());

        root.AddComponent<CanvasGroup>();
        var (strip, coin, money) = BuildCoinStrip(root.Transform);
        var flyCoin = UiFactory.Picture(root.Transform, "obj_flyCoin", "coin", UiFactory.Center, Vector2.Zero);
        flyCoin.RaycastTarget = false;
        var pause = UiFactory.Button(root.Transform, "btn_pause", "btn_pause", UiFactory.TopRight, new Vector2(-14f, -8f));
        KeyCapBuilder.Build(pause.Transform, KeyAction.Back, UiFactory.BottomLeft, new Vector2(-8f, -6f));
        root.AddComponent<Animator>().Controller = HudAnimations.BarFadeIn;
        var bar = root.AddComponent<TopBar>();
        bar.Parts = new TopBarParts(strip, money, coin, flyCoin, pause);
        bar.pauseVaild = true;
        return bar;
    }

    /// <summary>The strip rests centred on its holder, so its shake swings around 0.</summary>
    private static (Animator Strip, Transform Coin, Text Money) BuildCoinStrip(Transform root)
    {
        var size = new Vector2(220f, 60f);
        var holder = UiFactory.Node(root, "moneyBarContent", UiFactory.TopRight, Vector2.Zero, size).RectTransform!;
        holder.Pivot = UiFactory.Center;
        holder.AnchoredPosition = new Vector2(-100f - (size.X * 0.5f), -14f - (size.Y * 0.5f));
        var strip = UiFactory.Picture(holder, "ani_moneyBar", "panel_dark", UiFactory.Center, Vector2.Zero, size, sliced: true);
        strip.RaycastTarget = false;
        var shake = strip.GameObject.AddComponent<Animator>();
        shake.Controller = HudAnimations.MoneyShake;
        var coin = UiFactory.Picture(strip.Transform, "tran_coin", "coin", UiFactory.Left, new Vector2(10f, 0f));
        coin.RaycastTarget = false;
        var money = UiFactory.Label(strip.Transform, "txt_money", "0", UiFactory.Right, new Vector2(-16f, 0f), new Vector2(138f, 50f), 32f, new Color(1f, 0.88f, 0.36f), TextAlignment.MiddleRight);
        money.OutlineColor = new Color(0.16f, 0.1f, 0.05f);

        // A balance of ten digits shrinks rather than run over the coin.
        money.Wrap = false;
        money.ShrinkToFit = true;
        return (shake, coin.Transform, money);
    }
}
