namespace Wallguard.Engine.Rendering;

/// <summary>How a picture is shaded. The only effect our renderer knows is greyscale (the grey variant of each texture).</summary>
public sealed class Material
{
    public Material(string name, bool grayscale)
    {
        Name = name;
        Grayscale = grayscale;
    }

    public string Name { get; }

    public bool Grayscale { get; }
}
