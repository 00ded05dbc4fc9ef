using System.Globalization;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Economy;

/// <summary>
/// On a balance label: when a payment raises the balance, the label counts up to it over
/// <see cref="Seconds"/> of real time (so it also ends under a modal screen), from the number it
/// shows. Any other change (a cost, a restored snapshot, the balance read at start) shows at once.
/// Only the label counts: the wallet holds and stores the new balance from the moment of the
/// change, and the label ends on exactly the text the wallet gave it. A label hidden during a
/// count shows the end at once.
/// </summary>
public sealed class BalanceCount : Component, IUpdatable
{
    /// <summary>How long a count lasts, in real seconds.</summary>
    public const float Seconds = 0.7f;

    /// <summary>The balance label this count writes.</summary>
    public Text Label = null!;

    private string end = "";
    private int from;
    private int to;
    private int shown;
    private float elapsed;
    private bool counting;

    /// <summary>
    /// Shows a new balance, <paramref name="text"/> being its text. With <paramref name="rising"/>
    /// a balance above the number the label shows is counted up to; otherwise it shows at once.
    /// </summary>
    public void Show(int balance, string text, bool rising)
    {
        if (rising && IsActiveAndEnabled && int.TryParse(Label.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var start) && start < balance)
        {
            (from, to, shown, end, elapsed, counting) = (start, balance, start, text, 0f, true);
            return;
        }

        counting = false;
        Label.Value = text;
    }

    public void Update()
    {
        if (!counting)
        {
            return;
        }

        elapsed += Time.UnscaledDeltaTime;
        if (elapsed >= Seconds)
        {
            Finish();
            return;
        }

        // Eased out: quick at first, settling on the balance.
        var k = elapsed / (double)Seconds;
        var eased = 1.0 - ((1.0 - k) * (1.0 - k));
        var n = from + (int)((to - (long)from) * eased);
        if (n != shown)
        {
            shown = n;
            Label.Value = n.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnDisable()
    {
        if (counting)
        {
            Finish();
        }
    }

    private void Finish()
    {
        counting = false;
        Label.Value = end;
    }
}
