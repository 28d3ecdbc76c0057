/*
 * Turns image files and the X screen into pixels that can be read by position, by running outside
 * tools and parsing what they write to standard output. The factories of Picture hand a command to
 * Tools, where Run and RunPipe both end in Collect, which returns the output bytes or throws.
 * FromPpm then checks the header and copies the pixels out, so a Picture keeps showing the moment
 * it was taken, whatever the screen does later.
 */
using System.Diagnostics;

namespace Mindvault.WindowTests;

/// <summary>An RGB picture read through ImageMagick as binary PPM, which is simple to parse.</summary>
public sealed class Picture
{
    /// <summary>
    /// Three bytes a pixel in the order R, G, B, rows from the top with no padding between them.
    /// </summary>
    private readonly byte[] rgb;

    private Picture(int width, int height, byte[] rgb) => (Width, Height, this.rgb) = (width, height, rgb);

    public int Width { get; }
    public int Height { get; }

    public (int R, int G, int B) this[int x, int y]
    {
        get
        {
            // In a picture 10 wide, the pixel (2, 1) starts at byte (1 * 10 + 2) * 3 = 36.
            int i = (y * Width + x) * 3;
            return (rgb[i], rgb[i + 1], rgb[i + 2]);
        }
    }

    public static Picture FromFile(string path) => FromPpm(Tools.Run("convert", [path, "-depth", "8", "ppm:-"]));

    /// <summary>The whole X screen as it is now.</summary>
    public static Picture OfScreen() => FromPpm(Tools.RunPipe("xwd -root -silent | convert xwd:- -depth 8 ppm:-"));

    /// <summary>The part of the screen a window of this size shows at <paramref name="origin"/>, as it stands now.</summary>
    public static Picture OfWindow((int X, int Y) origin, int width, int height) =>
        FromPpm(Tools.RunPipe($"xwd -root -silent | convert xwd:- -crop {width}x{height}+{origin.X}+{origin.Y} +repage -depth 8 ppm:-"));

    /// <summary>The mean colour of a small square around a point.</summary>
    public (int R, int G, int B) Mean(int cx, int cy, int radius = 3)
    {
        // The square has 2 * radius + 1 pixels a side, so the default radius of 3 averages 49 of
        // them; it must lie wholly inside the picture.
        long r = 0, g = 0, b = 0, n = 0;
        for (int y = cy - radius; y <= cy + radius; y++)
        for (int x = cx - radius; x <= cx + radius; x++)
        {
            var p = this[x, y];
            (r, g, b, n) = (r + p.R, g + p.G, b + p.B, n + 1);
        }
        return ((int)(r / n), (int)(g / n), (int)(b / n));
    }

    public static Picture FromPpm(byte[] data)
    {
        int at = 0;
        // Skips whitespace and # comments, then reads up to the next whitespace and leaves that
        // byte unread; at the end of the data it gives an empty string, which fails the header
        // checks.
        string Token()
        {
            while (at < data.Length)
            {
                if (data[at] == '#') { while (at < data.Length && data[at] != '\n') at++; }
                else if (char.IsWhiteSpace((char)data[at])) at++;
                else break;
            }
            int start = at;
            while (at < data.Length && !char.IsWhiteSpace((char)data[at])) at++;
            return System.Text.Encoding.ASCII.GetString(data, start, at - start);
        }
        if (Token() != "P6") throw new InvalidDataException("not a binary PPM");
        int width = int.Parse(Token()), height = int.Parse(Token());
        if (Token() != "255") throw new InvalidDataException("only 8-bit PPM is read");
        // Exactly one whitespace byte parts the header from the pixels. Skipping more would eat
        // pixels whose value happens to equal a space or newline.
        at++;
        if (data.Length - at < width * height * 3) throw new InvalidDataException("PPM pixels are cut short");
        return new Picture(width, height, data[at..(at + width * height * 3)]);
    }
}

/// <summary>The X and ImageMagick tools the window tests drive, on the current test's X server.</summary>
public static class Tools
{
    public static byte[] Run(string file, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        return Collect(info, file);
    }

    /// <summary>A fixed pipeline of tools; nothing in it comes from outside the test.</summary>
    public static byte[] RunPipe(string pipeline) =>
        Collect(new ProcessStartInfo("/bin/sh") { ArgumentList = { "-c", pipeline }, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false }, pipeline);

    public static string Text(string file, params string[] args) => System.Text.Encoding.UTF8.GetString(Run(file, args)).Trim();

    private static byte[] Collect(ProcessStartInfo info, string what)
    {
        XServer.Direct(info);
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"could not start {what}");
        // Read alongside standard output: a tool that filled the error pipe while only the other
        // was being drained would block, and neither side would get on.
        var errors = p.StandardError.ReadToEndAsync();
        using var buffer = new MemoryStream();
        p.StandardOutput.BaseStream.CopyTo(buffer);
        if (!p.WaitForExit(20000)) { p.Kill(true); throw new TimeoutException($"{what} did not finish"); }
        // For a pipeline this is the shell's exit code, which is that of its last command.
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"{what} failed ({p.ExitCode}) on display {(info.Environment.TryGetValue("DISPLAY", out var display) ? display : "none")}: {errors.Result}");
        return buffer.ToArray();
    }
}
