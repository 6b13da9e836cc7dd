namespace Ulvanta.Tests.Engine;

public class FrameThreadTests
{
    static readonly byte[] Png = new Skin(SKColors.Gold).ToPng(4, 4);

    [Theory]
    [InlineData("in an update", true)]
    [InlineData("in the drawing", true)]
    [InlineData("between frames", false)]
    public void Decoding_a_picture_in_a_frame_is_an_error(string when, bool inFrame)
    {
        using var player = Player.Blank();
        var decoded = 0;
        void Decode()
        {
            Assert.NotNull(PictureDecoder.Decode(Png));
            decoded++;
        }

        var scene = player.Stage.Scene!;
        if (when == "in an update")
        {
            scene.After(0.1f, Decode);
        }
        else if (when == "in the drawing")
        {
            scene.Add(new Drawing((_, _) => Decode()).Sized(10));
        }
        else
        {
            Decode();
        }

        player.Wait(0.5f);
        player.Draw();

        Assert.True(decoded > 0);
        Assert.Equal(inFrame, player.Log.Errors.Any(error => error.Contains("Decoding a picture held up a frame")));
        player.Log.Errors.Clear();
    }
}
