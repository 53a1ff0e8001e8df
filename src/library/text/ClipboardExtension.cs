namespace Yorl;

/// <summary>Hands text to the system's clipboard.</summary>
public static class ClipboardExtension
{
    public static void CopyToClipboard(this string str) => Application.Device.Clipboard = str;
}
