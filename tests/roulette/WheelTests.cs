using Ulvanta.Roulette.Common;
using Ulvanta.Roulette.Triple;

namespace Ulvanta.Tests.Roulette;

/// <summary>The roulette tables play one after another, so that together they take no more of the machine than one table.</summary>
[Collection("Roulette tables")]
public sealed class WheelTests : IDisposable
{
    readonly Player player = Player.At("Roulette", wallet: 1000);

    /// <summary>Out of sight, the wheels turn as they would in view, without the cost of drawing many minutes of frames.</summary>
    Node Holder => player.Stage.Scene!.Add(new Node().Hide());

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    public void The_ball_comes_to_rest_in_the_pocket_of_every_number_and_00_wherever_the_face_began(int seconds)
    {
        var wheel = Holder.Add(new FlatWheel());
        wheel.Rest(23);
        foreach (var pocket in Enumerable.Range(-1, 38))
        {
            wheel.Run(() => wheel.Spin(pocket, seconds));
            player.Wait(1);
            Assert.Null(wheel.PocketUnderBall);
            player.Wait(seconds - 0.8f);
            Assert.Equal(pocket, wheel.PocketUnderBall);
        }
    }

    [Fact]
    public void A_digit_wheel_stops_on_every_digit_and_places_one_at_once()
    {
        var wheel = Holder.Add(new DigitWheel());
        foreach (var digit in (int[])[7, 0, 3, 9, 1, 2, 8, 4, 6, 5])
        {
            wheel.Run(() => wheel.Turn(digit));
            player.Wait(5.1f);
            Assert.Equal(digit, wheel.Digit);
        }

        wheel.Place(4);
        Assert.Equal(4, wheel.Digit);
    }
}
