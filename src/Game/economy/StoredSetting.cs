using System.Globalization;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Game.Economy;

/// <summary>
/// A sound setting read from the store. Only a tool or a damaged file can store what the sliders
/// cannot set: a volume outside 0 to 1 is brought to its nearest end (the store keeps its value
/// until the game next writes the key), and an infinite or undefined value counts as missing;
/// either is logged.
/// </summary>
public static class StoredSetting
{
    /// <summary>The stored float <paramref name="key"/>, or <paramref name="missing"/> (written) when there is none or it is not a number.</summary>
    public static float Read(IPreferenceStore prefs, IDebugLog log, string who, string key, float missing, bool isVolume)
    {
        if (prefs.HasKey(key))
        {
            var stored = prefs.GetFloat(key);
            var usable = isVolume ? Math.Clamp(stored, 0f, 1f) : stored;
            if (float.IsFinite(stored))
            {
                if (usable != stored)
                {
                    log.Log($"{who}: the stored \"{key}\" {stored.ToString(CultureInfo.InvariantCulture)} is outside 0 to 1; using {usable.ToString(CultureInfo.InvariantCulture)}");
                }

                return usable;
            }

            log.Log($"{who}: the stored \"{key}\" {stored.ToString(CultureInfo.InvariantCulture)} is not a finite number; using {missing.ToString(CultureInfo.InvariantCulture)} as for a missing one");
        }

        prefs.SetFloat(key, missing);
        return missing;
    }

    /// <summary>
    /// A stored category flag as the game reads it: 0 or 1, a value outside them brought to the
    /// nearer one and logged (only a tool or a damaged file stores another). The store keeps its
    /// value until the game next writes the key.
    /// </summary>
    public static int Flag(IDebugLog log, string who, string key, int stored)
    {
        var usable = Math.Clamp(stored, 0, 1);
        if (usable != stored)
        {
            log.Log($"{who}: the stored \"{key}\" {stored.ToString(CultureInfo.InvariantCulture)} is not 0 or 1; reading it as {usable.ToString(CultureInfo.InvariantCulture)}");
        }

        return usable;
    }
}
