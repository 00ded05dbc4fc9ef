using System.Globalization;
using System.Numerics;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Radar;

/// <summary>The apparition cycle and the debug panel's operations.</summary>
public sealed partial class Gcam
{
    /// <summary>
    /// Counts the running countdown down on scaled time. A countdown that reaches 0 or below fires
    /// and is left at exactly 0; one that is already 0 or below never fires.
    /// </summary>
    public void TicScreamer()
    {
        var dt = Time.DeltaTime;
        if (!spawned && timespawn > 0f)
        {
            timespawn -= dt;
            if (timespawn <= 0f)
            {
                timespawn = 0f;
                SpawnScreamer();
            }
        }

        if (!spawned)
        {
            return;
        }

        if (timeDespawn > 0f)
        {
            timeDespawn -= dt;
            if (timeDespawn <= 0f)
            {
                timeDespawn = 0f;
                DeSpawnScreamer();
            }
        }
    }

    /// <summary>The appearance: pays twice, turns the world to the bearing, turns the apparition away from the viewer and shows it with its blip.</summary>
    public void SpawnScreamer()
    {
        // Both payments are one commit.
        using (Prefs.BeginUnitOfWork())
        {
            options.pl.CheckMoneyChange(moneyonfind);
            options.pl.CheckMoneyChange(moneyonfind);
        }

        World.Transform.EulerAngles = new Vector3(0f, Angle, 0f);
        var p = Screamer.Transform.Position;
        var c = Transform.Position;
        Screamer.Transform.LookAt(20f * (p - c), Vector3.UnitY);
        Screamer.SetActive(true);
        RadPoint.SetActive(true);
        spawned = true;
        appearances++;
    }

    /// <summary>The disappearance: hides the apparition and its blip and draws new timers and a new bearing.</summary>
    public void DeSpawnScreamer()
    {
        Screamer.SetActive(false);
        RadPoint.SetActive(false);
        spawned = false;
        timeDespawn = Random.Range(90, 240);
        timespawn = Random.Range(180, 400);
        AnglChange(RandomAngle);
    }

    /// <summary>Debug panel: the number in <c>Time3</c> becomes the next bearing (−999 draws one).</summary>
    public void SetAngle()
    {
        if (Parse(Time3) is float f)
        {
            AnglChange(f);
        }
    }

    /// <summary>Debug panel: the number in <c>Time1</c> becomes the countdown to the next appearance.</summary>
    public void SetTimeToSpawn()
    {
        if (Parse(Time1) is float f)
        {
            timespawn = f;
        }
    }

    /// <summary>Debug panel: the number in <c>Time2</c> becomes the countdown to the disappearance.</summary>
    public void SetTimeToDeSpawn()
    {
        if (Parse(Time2) is float f)
        {
            timeDespawn = f;
        }
    }

    public void openCheat() => Cheat.SetActive(true);

    public void closeCheat() => Cheat.SetActive(false);

    private void AnglChange(float f)
    {
        if (f == RandomAngle)
        {
            f = Random.Range(0, 360);
        }

        Angle = f;
        angl.Value = Plain(Angle);
    }

    /// <summary>A field's text as a number; null when it holds none, so the operation changes nothing.</summary>
    private static float? Parse(InputField field) =>
        double.TryParse(field.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? (float)d : null;
}
