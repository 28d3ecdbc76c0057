/*
 * Loads the whole picture set through a cache in a temporary folder and checks that the pictures
 * share one size, have no transparent pixel and differ from each other.
 */
using Mindvault.Content;
using Mindvault.Games.Taken;

namespace Mindvault.Tests.Games.Taken;

public sealed class TakenPicturesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each run gets its own folder, and Dispose
    /// removes it.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("mindvault-taken-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void EveryPictureIsOpaqueAndNoTwoAreAlike()
    {
        var pictures = TakenPictures.All(new PictureCache(root));

        Assert.True(pictures.Length >= 4);
        foreach (var picture in pictures)
        {
            Assert.Equal((TakenPictures.Width, TakenPictures.Height), (picture.Width, picture.Height));
            // A gap in a picture would show as a hole in some piece.
            for (int i = 3; i < picture.Pixels.Length; i += 4)
                Assert.True(picture.Pixels[i] == 255, $"{picture.Name} is not opaque at pixel {i / 4}");
        }
        // Starting b after a compares each pair once and never a picture with itself.
        for (int a = 0; a < pictures.Length; a++)
            for (int b = a + 1; b < pictures.Length; b++)
                Assert.False(pictures[a].Pixels.AsSpan().SequenceEqual(pictures[b].Pixels), $"{pictures[a].Name} and {pictures[b].Name}");
    }
}
