using System.Text.Json;

namespace Wallguard.Engine.Platform;

/// <summary>
/// One readable entry of a flat JSON file: a text, a number or a flag, as <see cref="Kind"/> says. A number keeps
/// its value as a double (NaN when it does not fit one) and as a 32-bit integer when it is one exactly.
/// </summary>
internal readonly record struct FlatJsonEntry(string Name, JsonTokenType Kind, string Text, double Number, int? Int32)
{
    public bool Flag => Kind == JsonTokenType.True;
}
