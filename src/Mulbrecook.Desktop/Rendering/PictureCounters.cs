namespace Mulbrecook.Desktop.Rendering;

/// <summary>Running totals of the renderer's work on pictures, read around a frame to say what it did.</summary>
/// <param name="Uploads">Painted sprites made textures.</param>
/// <param name="UploadedBytes">Bytes of those textures.</param>
/// <param name="UploadTime">Time spent making them textures.</param>
/// <param name="WaitTime">Time frames waited for a picture nearly painted.</param>
/// <param name="Bakes">Times the baked layer was drawn.</param>
/// <param name="Layouts">Label layouts made.</param>
/// <param name="TextAtlases">Text atlases made textures.</param>
public readonly record struct PictureCounters(int Uploads, long UploadedBytes, TimeSpan UploadTime, TimeSpan WaitTime, int Bakes, int Layouts, int TextAtlases = 0);
