using Wraithwatch.Engine;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The message panel: child i is message i. The ids that code opens (0, 1, 4, 5, 8, 9, 11) hold
/// the messages it expects; the others are reached from controls through <c>OpenMessage</c>:
/// 2 and 6 from the "more" buttons of 1 and 5, 3 from the options screen, 7 from the spirit box,
/// 10 from the rituals screen. Texts are the Russian ones until the text tables set them; each
/// label names the language line or global row it shows.
/// </summary>
public static partial class MainScene
{
    private const float MessageWidth = 940f;
    private const float MessageInner = 800f;

    /// <summary>Prices of opening a category out of turn.</summary>
    private const int NormalCategoryPrice = 1000;
    private const int HardCategoryPrice = 2000;

    private static GameObject BuildMessages(Wiring w)
    {
        var (kit, options, texts) = (w.Kit, w.Options, w.Texts);
        var panel = kit.Panel(w.Overlay, "GlobalMessage", Theme.Dimmer).GameObject.Fill();
        options.GlobalMessage = panel;

        Build(0, m =>
        {
            m.Text("Text", "Недостаточно черепков", Theme.HeadingSize, Theme.Bone, glow: true, bind: GlobalRow.NotEnoughSkulls);
            w.Made.MessageOffer.Set(m.Button("OpenMessage", "ПОЛУЧИТЬ БЕСПЛАТНО", null, 700, bind: GlobalRow.GetFree));
            m.Button("GlobalMessageOpenShop", "в магазин", options.GlobalMessageOpenShop, 700, bind: GlobalRow.ToShop);
        });
        Build(1, m => ClosedCategory(m, "ДЛЯ ТОГО ЧТОБЫ АКТИВИРОВАТЬ КАТЕГОРИЮ <<ОПАСНЫЕ>>, НУЖНО СНАЧАЛА ОТКРЫТЬ 20 РИТУАЛОВ В КАТЕГОРИИ <<БЕЗОПАСНЫЕ>>", 1, GlobalRow.CategoryClosed, GlobalRow.NormalClosedWhy, GlobalRow.NormalMore));
        Build(2, m => Purchase(m, "ОТКРЫТЬ КАТЕГОРИЮ <<ОПАСНЫЕ>> ВНЕ ОЧЕРЕДИ?", NormalCategoryPrice, $"buyOpenNormalCategory({NormalCategoryPrice})", GlobalRow.BuyNormalQuestion, w.Made.NormalCategoryOffer));
        Build(3, m =>
        {
            m.Text("Title", "КАК ЭТО РАБОТАЕТ", Theme.HeadingSize, Theme.Phosphor, glow: true, bind: LanguageLine.HowItWorksTitle);
            m.Text("Text", "Детектор показывает комнату вокруг вас. Время от времени в ней появляется призрак: луч радара проходит по его метке, и она вспыхивает. Поворачивайтесь туда, куда указывает метка. Каждое появление приносит 50 черепков.", Theme.SmallSize, bind: LanguageLine.HowItWorksText);
        });
        Build(4, m =>
        {
            // Room for the question a tile asks: the row's text, then the ritual's name on two lines.
            var name = m.Text("nameritual", "ОТКРЫТЬ РИТУАЛ\n<<Четырёхлистник на>>\n<<удачу>>?", Theme.HeadingSize, Theme.Phosphor, glow: true, field: true, bind: GlobalRow.OpenRitual);
            m.Text("Text", "СТОИМОСТЬ:", Theme.BodySize, Theme.Ash, bind: GlobalRow.Cost);
            var cost = m.Amount("Countcost", "0");
            var buy = m.Button("Buy", "Открыть", null, bind: LanguageLine.OpenButton);
            w.Made.RitualOffer.Set(new RitualOffer(buy, name, cost));
            var open = UiKit.CaptionOf(buy);
            texts.OpenTXT.Add(open);
            texts.CategoryOpen.Add(open);
        });
        Build(5, m => ClosedCategory(m, "ДЛЯ ТОГО ЧТОБЫ АКТИВИРОВАТЬ КАТЕГОРИЮ <<СМЕРТЕЛЬНЫЕ>>, НУЖНО СНАЧАЛА ОТКРЫТЬ 20 РИТУАЛОВ В КАТЕГОРИИ <<ОПАСНЫЕ>>", 5, null, GlobalRow.HardClosedWhy, GlobalRow.HardMore));
        Build(6, m => Purchase(m, "ОТКРЫТЬ КАТЕГОРИЮ <<СМЕРТЕЛЬНЫЕ>> ВНЕ ОЧЕРЕДИ?", HardCategoryPrice, $"buyOpenHardCategory({HardCategoryPrice})", GlobalRow.BuyHardQuestion, w.Made.HardCategoryOffer));
        Build(7, m =>
        {
            m.Text("Title", "ОБЩЕНИЕ С ДУХОМ", Theme.HeadingSize, Theme.Phosphor, glow: true, bind: GlobalRow.SpiritBoxHelpTitle);
            m.Text("Text", "Спирит-бокс перебирает частоты, как радиоприёмник. Включите его и ждите: иногда сквозь шум пробивается слово.", Theme.SmallSize, bind: LanguageLine.SpiritBoxHelp);
        });
        Build(8, m =>
        {
            m.Text("Title", "ПОЗДРАВЛЯЮ!", Theme.TitleSize, Theme.Phosphor, glow: true, bind: GlobalRow.Congratulations);
            m.Text("Text", "ВЫ ВЫИГРАЛИ:", Theme.BodySize, bind: GlobalRow.YouWon);
            w.Made.WinLabel.Set(m.Amount("money", "0"));
            m.Button("CloseGlobalMessage", "Забрать", options.CloseGlobalMessage, bind: GlobalRow.Take);
        });
        Build(9, m =>
        {
            m.Text("Text", "Просмотрите видеообъявление", Theme.HeadingSize, Theme.Phosphor, glow: true, bind: GlobalRow.WatchVideo);
            m.Text("Text", "и получите:", Theme.BodySize, bind: GlobalRow.AndGet);
            options.CountReward = m.Amount("CountReward", "100");
            w.Made.WatchButton.Set(m.Button("ShowRevard", "Смотреть", null, bind: GlobalRow.Watch));
        });
        Build(10, m =>
        {
            m.Text("Title", "РИТУАЛЫ", Theme.HeadingSize, Theme.Phosphor, glow: true, bind: LanguageLine.RitualsHelpTitle);
            m.Text("Text", "Открывайте ритуалы за черепки. Когда откроете 20 безопасных ритуалов, станут доступны опасные, а после 20 опасных — смертельные.", Theme.SmallSize, bind: LanguageLine.RitualsHelpText);
        });
        Build(Options.NoInternetMessage, m =>
        {
            options.no_internet = m.Text("no_internet", "Проверьте подключение к Интернету", Theme.HeadingSize, Theme.Danger, glow: true, field: true);
            var refresh = m.Button("RefreshInternet", "Обновить", options.RefreshInternet, captionField: "no_internet_button");
            options.no_internet_button = UiKit.CaptionOf(refresh);
        });

        panel.SetActive(false);
        return panel;

        // The no-internet message has no close control: only its refresh button (or Esc, which
        // does the same) takes it away, so a player is never left with a frozen game and no word why.
        void Build(int id, Action<Column> fill)
        {
            var box = kit.Frame(panel, "Message" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var column = new Column(kit, box.GameObject, 110, MessageInner);
            fill(column);
            var height = column.Cursor + 40;
            box.GameObject.Center(MessageWidth, height);
            if (id != Options.NoInternetMessage)
            {
                kit.CloseButton(box.GameObject, "CloseGlobalMessage", options.CloseGlobalMessage).GameObject.Anchor(1, 1, 110, 110, -20, -20);
            }

            box.GameObject.AddComponent(new DialogKeys());
            box.GameObject.SetActive(false);
        }

        // A closed category: why it is closed (global row 3, entries of CategoryNot), and the way on to its buy offer (message id + 1).
        void ClosedCategory(Column m, string why, int id, TextRow? notShown, TextRow whyRow, TextRow moreRow)
        {
            texts.CategoryNot.Add(m.Text("CategoryNot", "ДАННАЯ КАТЕГОРИЯ НЕДОСТУПНА", Theme.HeadingSize, Theme.Danger, field: true, bind: notShown));
            m.Text("Text", why, Theme.SmallSize, bind: whyRow);
            m.Button($"OpenMessage({id})", "ПОДРОБНЕЕ", () => options.OpenMessage(id), bind: moreRow);
        }

        // Opening a category for skulls: the buy control is bound by the category rules; its caption shows line 20.
        void Purchase(Column m, string question, int price, string action, TextRow questionRow, Handoff<CategoryOffer> offer)
        {
            m.Text("Text", question, Theme.BodySize, Theme.Bone, bind: questionRow);
            m.Amount("Price", price.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var buy = m.Button(action, "Открыть", null);
            texts.CategoryOpen.Add(UiKit.CaptionOf(buy));
            offer.Set(new CategoryOffer(m.Parent, buy));
        }
    }
}
