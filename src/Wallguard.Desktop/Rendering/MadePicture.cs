namespace Wallguard.Desktop.Rendering;

/// <summary>
/// A picture the <see cref="PictureMaker"/> made: the SVG's file and its pixels, or why there are none (the
/// message to log). <see cref="Generation"/> tells which round of jobs (which scale) it belongs to.
/// </summary>
public readonly record struct MadePicture(PictureJob Job, string? File, byte[]? Pixels, string? Error, int Generation);
