/*
 * Pins which colour band a number of seconds left falls in, mostly at the edges.
 */
using Swish.Game.Session;

namespace Swish.Tests.Session;

public sealed class ClockBandTests
{
    /// <summary>
    /// Exactly 30 is still Blue, but exactly 10 and 0 belong to no band, between Yellow, Red and
    /// Over.
    /// </summary>
    [Theory]
    [InlineData(75f, ClockBand.None)]
    [InlineData(60f, ClockBand.None)]
    [InlineData(59.99f, ClockBand.Blue)]
    [InlineData(30f, ClockBand.Blue)]
    [InlineData(29.99f, ClockBand.Yellow)]
    [InlineData(10.01f, ClockBand.Yellow)]
    [InlineData(10f, ClockBand.None)]
    [InlineData(9.99f, ClockBand.Red)]
    [InlineData(0.01f, ClockBand.Red)]
    [InlineData(0f, ClockBand.None)]
    [InlineData(-0.01f, ClockBand.Over)]
    public void SecondsLeftFallInTheirBand(float secondsLeft, ClockBand band) =>
        Assert.Equal(band, ClockBands.Of(secondsLeft));
}
