/*
 * Runs the fc-match command and returns the font path it prints. Each handled failure ends in
 * null, which lets the caller fall back to another font.
 */
using System.Diagnostics;
using Engine.Logging;

namespace Engine.Raylib.UI;

/// <summary>Finds a TrueType font file on this machine through fontconfig.</summary>
internal static class FontLocator
{
    /// <summary>The file fontconfig picks for <paramref name="pattern"/>, or null (no fontconfig, no match, not a font file).</summary>
    public static string? Find(string pattern, Log log)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            // Reading starts before the wait, so the time limit below still applies; a blocking
            // read would last until the process closed its output.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                log.Warning($"fc-match did not answer for '{pattern}'");
                return null;
            }
            string path = output.Result.Trim();
            string extension = Path.GetExtension(path).ToLowerInvariant();
            // fontconfig answers with its nearest match even when the family is not installed, so
            // the path may name another typeface or another format; only existing .ttf and .otf
            // files pass.
            return File.Exists(path) && extension is ".ttf" or ".otf" ? path : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Info($"fontconfig is not available ({ex.Message}); using the built-in font");
            return null;
        }
    }
}
