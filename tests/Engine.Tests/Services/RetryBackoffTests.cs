/*
 * Checks the sequence of waits RetryBackoff gives and that Reset starts it over.
 */
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>The waits between an advert slot's failed loads.</summary>
public sealed class RetryBackoffTests
{
    [Theory]
    [InlineData(0f, new[] { 0f, 1f, 2f, 4f, 8f })]
    [InlineData(8f, new[] { 8f, 16f, 32f, 64f, 128f, 256f, 300f, 300f })]
    [InlineData(30f, new[] { 30f, 60f, 120f, 240f, 300f })]
    public void Each_wait_doubles_from_the_first_between_one_second_and_five_minutes(float first, float[] waits)
    {
        var retry = new RetryBackoff(first);

        // From 8, five doublings give 256 and the sixth, 512, is held at 300; a first wait of 0
        // goes on to 1.
        Assert.Equal(waits, waits.Select(_ => retry.Next()));

        retry.Reset();
        Assert.Equal(first, retry.Next());
    }
}
