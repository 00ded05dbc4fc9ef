using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Roulette;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The roulette screen: the balance, the wheel (the turning disc <c>canterKoleso</c> under a
/// fixed pointer at the top, both painted from <see cref="WheelSectors"/>), and the spin button
/// with the price or the free spins under its caption. The screen carries the daily free spin,
/// the wheel and its sounds, in that order, so that showing the screen counts the day before the
/// wheel shows its label. The wheel writes its prize into message 8's label.
/// </summary>
public static partial class MainScene
{
    // The wheel and the spin button fit between the balance and the advert banner, which stays
    // up over this screen.
    private const float WheelSize = 780f;
    private const float SpinButtonWidth = 640f;
    private const float SpinButtonHeight = 220f;

    private static GameObject BuildRouletteScreen(Wiring w)
    {
        var (kit, options) = (w.Kit, w.Options);
        var screen = kit.Screen(w.Overlay, "Ruletka");
        var column = new Column(kit, screen, ContentTop, ContentWidth);
        w.Balance(column.Amount("monetTxt", "0"));

        var slot = column.Slot("Wheel", WheelSize + 20);
        var wheel = kit.Picture(slot, "canterKoleso", "art/wheel", Theme.ButtonFill);
        wheel.GameObject.CenterAt(0.5f, 0.5f, WheelSize, WheelSize);
        kit.Picture(slot, "Pointer", "art/wheel_pointer", Theme.Bone).GameObject.CenterAt(0.5f, 0.5f, WheelSize, WheelSize);

        screen.AddComponent(new DailyFreeSpin { Wallet = w.Player });
        var koleso = new Koleso
        {
            pl = w.Player,
            Language = w.Texts,
            costStart = WheelSectors.SpinPrice,
            AllAngle = [.. WheelSectors.Angles],
            AllAngleChanse = [.. WheelSectors.Rarity],
            AllAngleWinSkulls = [.. WheelSectors.Prizes],
            canterKoleso = wheel.GameObject,
        };

        // The caption (the spin word) above, the price or the free spins below it.
        var spin = kit.TextButton(screen, "buyProkrutka", "КРУТИТЬ", koleso.buyProkrutka, bind: GlobalRow.Spin);
        spin.GameObject.Top(column.Cursor, SpinButtonWidth, SpinButtonHeight);
        UiKit.CaptionOf(spin).GameObject.Fill(24, 104, 24, 14);
        var price = new GameObject("Price", spin.GameObject, ui: true).Fill(24, 16, 24, 116);
        koleso.costicon = kit.Picture(price, "Skull", "art/skull", Theme.Bone).GameObject.CenterAt(0.5f, 0.5f, 80, 80, -70);
        koleso.costtext = kit.FieldLabel(price, "costtext", WheelSectors.SpinPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.HeadingSize, TextAnchor.MiddleCenter, Theme.Bone, glow: true);
        koleso.costtext.GameObject.CenterAt(0.5f, 0.5f, SpinButtonWidth - 60, 88, 30);

        screen.AddComponent(koleso);
        screen.AddComponent(new WheelSounds
        {
            Wheel = koleso,
            Options = options,
            Tick = Sound(kit, screen, "Tick", "audio/tick", loop: false),
            Fanfare = Sound(kit, screen, "Fanfare", "audio/fanfare", loop: false),
        });

        kit.TitleBar(screen, "РУЛЕТКА", "CloseRuletka", options.CloseRuletka, LanguageLine.RouletteTitle);
        w.Dock(new DockButton(4, "OpenRuletka", "art/icon_roulette", "Рулетка", options.OpenRuletka, GlobalRow.RouletteDock));
        w.Join(() => koleso.money = w.Made.WinLabel.Value);
        return options.Ruletka = screen;
    }
}
