namespace Wallguard.Tutorial;

/// <summary>The parts of a screen's finger guide <see cref="TeachFinger"/>: the picture "img" with the hand in it, and the tap ring.</summary>
public sealed record TeachFingerParts(GameObject img, RectTransform hand, RectTransform ring);
