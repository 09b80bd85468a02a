namespace Wallguard.Tutorial;

/// <summary>The parts of the battle finger guide <see cref="UIFinger"/>: the press area and the hand's picture.</summary>
public sealed record UIFingerParts(EventTrigger btn_finger, RectTransform img_finger);
