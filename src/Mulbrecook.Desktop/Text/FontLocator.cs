using System.Diagnostics;

namespace Mulbrecook.Desktop.Text;

/// <summary>Finds the DejaVu Sans files of the four faces through fontconfig, with the usual Debian folder as a second place to look.</summary>
public static class FontLocator
{
    private const string DebianFolder = "/usr/share/fonts/truetype/dejavu";

    /// <summary>The font file of a face, or null when none is found.</summary>
    public static string? Find(FontStyle style)
    {
        var pattern = style switch
        {
            FontStyle.Bold => "DejaVu Sans:style=Bold",
            FontStyle.Italic => "DejaVu Sans:style=Oblique",
            FontStyle.BoldItalic => "DejaVu Sans:style=Bold Oblique",
            _ => "DejaVu Sans:style=Book",
        };
        var found = AskFontconfig(pattern);
        if (found != null && File.Exists(found))
        {
            return found;
        }
        var file = style switch
        {
            FontStyle.Bold => "DejaVuSans-Bold.ttf",
            FontStyle.Italic => "DejaVuSans-Oblique.ttf",
            FontStyle.BoldItalic => "DejaVuSans-BoldOblique.ttf",
            _ => "DejaVuSans.ttf",
        };
        var path = Path.Combine(DebianFolder, file);
        return File.Exists(path) ? path : null;
    }

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var p = Process.Start(start);
            if (p == null)
            {
                return null;
            }
            var output = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(5000);
            return p.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
