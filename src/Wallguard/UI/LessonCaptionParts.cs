namespace Wallguard.UI;

/// <summary>The line of the HUD's lesson caption <see cref="UIItem_LessonCaption"/>.</summary>
public sealed record LessonCaptionParts(Text txt_lessonCaption);
