namespace Wraithwatch.Game.Roulette;

/// <summary>
/// The prize wheel's sectors: the one table that both the wheel in the scene and the wheel's
/// picture (painted by tools/ArtGen, which builds against the game) are made from, so the prize
/// a player sees under the pointer is the prize the wheel pays. CI checks that the
/// committed picture is what the generator paints, so a changed table needs it painted again.
/// <para>Twelve equal sectors of 30°. Sector i is centred at <see cref="Angles"/>[i] degrees
/// clockwise from the top of the picture; the pointer stands at the top, and the wheel turns
/// counter-clockwise, so turning it by that angle brings sector i under the pointer. A sector's
/// chance is inversely proportional to its rarity value: with these values a paid spin of
/// <see cref="SpinPrice"/> skulls pays 17.9 on average (a return of about 90 %), about one
/// spin in four pays at least its price, and sector 8, the prize of every player's first
/// spin, pays 100.</para>
/// </summary>
public static class WheelSectors
{
    /// <summary>Skulls per paid spin.</summary>
    public const int SpinPrice = 20;

    /// <summary>Width of one sector, degrees.</summary>
    public const float SectorWidth = 30f;

    /// <summary>The sector that every player's first spin wins.</summary>
    public const int FirstSpinSector = 8;

    /// <summary>The wheel's turn, in degrees, that brings sector i under the pointer.</summary>
    public static IReadOnlyList<float> Angles { get; } = [0f, 30f, 60f, 90f, 120f, 150f, 180f, 210f, 240f, 270f, 300f, 330f];

    /// <summary>Rarity value of sector i: its weight in the draw is inversely proportional to it.</summary>
    public static IReadOnlyList<float> Rarity { get; } = [1f, 3f, 1.5f, 6f, 1f, 40f, 1f, 2f, 12f, 1.5f, 4f, 100f];

    /// <summary>Prize of sector i in skulls.</summary>
    public static IReadOnlyList<float> Prizes { get; } = [10f, 30f, 5f, 50f, 15f, 250f, 10f, 25f, 100f, 5f, 40f, 500f];

    public static int Count => Angles.Count;
}
