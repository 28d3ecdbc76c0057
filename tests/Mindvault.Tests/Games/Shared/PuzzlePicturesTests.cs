/*
 * Builds the full set of puzzle pictures over a temporary cache folder and checks their size,
 * their opacity and that no two hold the same pixels.
 */
using Mindvault.Content;
using Mindvault.Games.Shared;

namespace Mindvault.Tests.Games.Shared;

public sealed class PuzzlePicturesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("mindvault-pictures-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void EveryPictureIsOpaqueAndNoTwoAreAlike()
    {
        var pictures = PuzzlePictures.All(new PictureCache(root));

        Assert.True(pictures.Length >= 4);
        foreach (var picture in pictures)
        {
            // The size is checked first, so that the pixel comparison further down sets equally
            // large pictures against each other.
            Assert.Equal((PuzzlePictures.Width, PuzzlePictures.Height), (picture.Width, picture.Height));
            // A gap in a picture would show as a hole in some piece.
            for (int i = 3; i < picture.Pixels.Length; i += 4)
                Assert.True(picture.Pixels[i] == 255, $"{picture.Name} is not opaque at pixel {i / 4}");
        }
        // Starting b after a compares each pair once and no picture with itself: four pictures
        // give six comparisons.
        for (int a = 0; a < pictures.Length; a++)
            for (int b = a + 1; b < pictures.Length; b++)
                Assert.False(pictures[a].Pixels.AsSpan().SequenceEqual(pictures[b].Pixels), $"{pictures[a].Name} and {pictures[b].Name}");
    }
}
