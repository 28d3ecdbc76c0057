using System.Collections;
using System.Globalization;
using Mindvault.Framework;
using Mindvault.Platform;

namespace Mindvault.Shell;

/// <summary>
/// Shares the screen: a say-cheese caption for a second, then the picture is taken with a flash
/// and the shutter sound, saved as a PNG in the user's pictures folder (under "Mindvault", with a
/// dated name) and opened in the desktop's viewer; the project page goes into the log line with
/// it. A second share while one runs is ignored.
/// </summary>
public sealed class ScreenshotShare : Behaviour
{
    public const string FolderName = "Mindvault", CapturedMessage = "Screen captured!";
    public const float CaptionFontSize = 42f, CaptionSeconds = 1f, AfterShotSeconds = 2f;
    public static readonly string[] Captions = ["Say 'Cheeese'"];
    public static readonly string[] CaptionsRussian = ["Внимание, сейчас вылетит птичка!"];

    public AudioSource? audioshot;
    /// <summary>The file the last picture went to.</summary>
    public string ScreenshotName = "";
    public string ShareMessage = "";
    public bool isProcessing;
    /// <summary>Where pictures go; a test points it elsewhere.</summary>
    public Func<string?> picturesFolder = () => App.Current.PicturesPath;

    public void Share()
    {
        ShareMessage = OutsideLinks.Current.ProjectPage ?? "";
        if (!isProcessing) StartRoutine(Process());
    }

    private IEnumerator Process()
    {
        isProcessing = true;
        var captions = App.SystemLanguage == "ru" ? CaptionsRussian : Captions;
        var welcome = World.Objects.Find(SelectGame.WelcomeName)?.GetComponent<Welcome>();
        float fontSize = welcome?.text?.FontSize ?? 0f;
        if (welcome?.text != null)
        {
            welcome.Say(captions[Rng.Effects.Range(0, captions.Length)]);
            welcome.text.FontSize = CaptionFontSize;
        }
        yield return new WaitSeconds(CaptionSeconds);

        if (welcome?.text != null)
        {
            welcome.text.FontSize = fontSize;
            welcome.ShowText();
        }
        yield return WaitEndOfFrame.Instance;

        var path = NewPicturePath(picturesFolder(), DateTime.Now);
        bool captured = path != null && App.CaptureScreen(path);
        if (captured) ScreenshotName = path!;
        welcome?.HideText();
        ScenesController.Instance?.FadeOut();
        audioshot?.Play();
        yield return new WaitSeconds(AfterShotSeconds);

        if (captured)
        {
            App.Share(path!, ShareMessage);
            Log.Info(CapturedMessage);
        }
        else Log.Warning("the screen could not be captured: nothing to share");
        isProcessing = false;
    }

    /// <summary>
    /// A new file in the Mindvault folder of <paramref name="pictures"/> (made if missing), named by
    /// the date and never one that exists; null when there is no folder to put it in.
    /// </summary>
    public static string? NewPicturePath(string? pictures, DateTime now)
    {
        if (string.IsNullOrEmpty(pictures)) return null;
        var folder = Path.Combine(pictures, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot make the folder {folder}: {e.Message}");
            return null;
        }
        var stem = "Mindvault " + now.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path) || Directory.Exists(path); n++) path = Path.Combine(folder, $"{stem} ({n}).png");
        return path;
    }
}
