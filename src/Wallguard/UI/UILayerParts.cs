namespace Wallguard.UI;

/// <summary>The parts of the UI canvas root <see cref="UILayer"/>: the screen layers, the layer of HP bars and coin drops, the UI camera and the input blocker.</summary>
public sealed record UILayerParts(Transform NormalLayer, Transform PopLayer, Transform TipsLayer, Transform HPBarLayer, Camera UICamera, Button blockInput);
