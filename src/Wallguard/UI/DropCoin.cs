/*
 * Writes a coin count into a child text that is looked up on waking.
 */
using System.Globalization;

namespace Wallguard.UI;

/// <summary>A floating coin number on the battlefield.</summary>
public sealed class DropCoin : Component
{
    public Text txt_coinNumber { get; private set; } = null!;

    /// <summary>
    /// Call only after Awake has run; until then the text is null.
    /// </summary>
    public void SetData(int number) => txt_coinNumber.Content = number.ToString(CultureInfo.InvariantCulture);

    protected override void Awake() => txt_coinNumber = ChildLookup.Get<Text>(Transform, "movePart/txt_coinNumber");
}
