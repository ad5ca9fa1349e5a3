/*
 * Reads the recipes, then performs, masters and stores each as a WAV, and returns its address,
 * file and duration for the manifest.
 */
using Bake.Output;

namespace Bake.Sounds;

/// <summary>Synthesises every recipe under sounds/ to a WAV file.</summary>
internal sealed class SoundBaker(SourceTree sources, ContentFolder output, Problems problems)
{
    public Manifest.Sound[] Bake()
    {
        var book = new RecipeBook(sources.Files("sounds", "*.sound"), problems);
        return [.. problems.Map(book.Recipes, recipe =>
        {
            // The name comes from the recipe's text, not its samples, so it is known before
            // anything is synthesised.
            var file = output.Store($"{Fingerprint.Of(book.Ingredients(recipe))}.wav", () =>
            {
                var track = new Performer(recipe, book.Instruments).Perform();
                Mastering.Finish(track, recipe);
                return track.ToWav();
            });
            // The track exists inside the callback alone, so the duration is worked out from the
            // file: 88244 bytes less 44, over 4, is 22050 frames or half a second.
            var frames = (new FileInfo(output.PathOf(file)).Length - Track.WavHeaderBytes) / Track.WavFrameBytes;
            return new Manifest.Sound(recipe.Address, file, frames / (float)Track.Rate);
        })];
    }
}
