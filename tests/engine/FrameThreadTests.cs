/*
 * Does slow work, either decoding a picture or saving preferences, during an update, during
 * drawing or between frames, and checks that the log reports it just when it held up a frame.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Ulvanta.Tests.Core;

namespace Ulvanta.Tests.Engine;

public class FrameThreadTests
{
    static readonly byte[] Png = new Skin(SKColors.Gold).ToPng(4, 4);

    [Theory]
    [InlineData("Decoding a picture", "in an update", true)]
    [InlineData("Decoding a picture", "in the drawing", true)]
    [InlineData("Decoding a picture", "between frames", false)]
    [InlineData("Saving the preferences", "in an update", true)]
    [InlineData("Saving the preferences", "between frames", false)]
    public void Slow_work_in_a_frame_is_an_error(string work, string when, bool inFrame)
    {
        using var folder = new TempFolder();
        using var player = Player.Blank();
        var store = new PreferenceStore(new PreferenceFile(folder["store.json"], folder["keys"], NullLogger.Instance));
        // PrepareSave can return null, so a value is set first to give it something to save.
        store.Set("name", "Priya");
        var done = 0;
        void Work()
        {
            Assert.True(work == "Decoding a picture" ? PictureDecoder.Decode(Png) is not null : store.PrepareSave()!());
            done++;
        }

        var scene = player.Stage.Scene!;
        if (when == "in an update")
        {
            // Due after 0.1 s, well within the half second waited below.
            scene.After(0.1f, Work);
        }
        else if (when == "in the drawing")
        {
            scene.Add(new Drawing((_, _) => Work()).Sized(10));
        }
        else
        {
            Work();
        }

        player.Wait(0.5f);
        player.Draw();

        // Without this, work that never ran would pass the cases that expect no error. The count
        // rises only after the work has succeeded.
        Assert.True(done > 0);
        Assert.Equal(inFrame, player.Log.Errors.Any(error => error.Contains($"{work} held up a frame")));
        player.Log.Errors.Clear();
    }
}
