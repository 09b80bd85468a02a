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

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal DropCoinParts Parts { get; set; } = null!;

    protected override void Awake() => txt_coinNumber = Parts.txt_coinNumber;
}
