using Wraithwatch.Engine;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// The message panel: child i is message i. The ids that code opens (0, 1, 4, 5, 8, 9, 11) hold
/// the messages it expects; the others are reached from controls through <c>OpenMessage</c>:
/// 2 and 6 from the "more" buttons of 1 and 5, 3 from the options screen, 7 from the spirit box,
/// 10 from the rituals screen. Texts are the Russian ones until the text tables set them.
/// </summary>
public static partial class MainScene
{
    private const float MessageWidth = 940f;
    private const float MessageInner = 800f;

    /// <summary>Prices of opening a category out of turn.</summary>
    private const int NormalCategoryPrice = 1000;
    private const int HardCategoryPrice = 2000;

    private static void BuildMessages(GameObject overlay, UiKit kit, Options options)
    {
        var panel = kit.Panel(overlay, "GlobalMessage", Theme.Dimmer).GameObject.Fill();
        options.GlobalMessage = panel;

        Build(0, m =>
        {
            m.Text("Text", "Недостаточно черепков", Theme.HeadingSize, Theme.Bone, glow: true);
            m.Button("OpenMessage(8)", "ПОЛУЧИТЬ БЕСПЛАТНО", () => options.OpenMessage(8), 700);
            m.Button("GlobalMessageOpenShop", "в магазин", options.GlobalMessageOpenShop, 700);
        });
        Build(1, m => ClosedCategory(m, "ДЛЯ ТОГО ЧТО-БЫ АКТИВИРОВАТЬ КАТЕГОРИЮ <<ОПАСНЫЕ>> НУЖНО СНАЧАЛА ПОЛНОСТЬЮ ОТКРЫТЬ ВСЕ РИТУАЛЫ В КАТЕГОРИИ <<БЕЗОПАСНЫЕ>>", 1));
        Build(2, m => Purchase(m, "ОТКРЫТЬ КАТЕГОРИЮ <<ОПАСНЫЕ>> ВНЕ ОЧЕРЕДИ?", NormalCategoryPrice, $"buyOpenNormalCategory({NormalCategoryPrice})"));
        Build(3, m =>
        {
            m.Text("Title", "КАК ЭТО РАБОТАЕТ", Theme.HeadingSize, Theme.Phosphor, glow: true);
            m.Text("Text", "Детектор показывает комнату вокруг вас. Время от времени в ней появляется призрак: луч радара проходит по его метке, и она вспыхивает. Поворачивайтесь туда, куда указывает метка. Каждое появление приносит 50 черепков.", Theme.SmallSize);
        });
        Build(4, m =>
        {
            m.Text("nameritual", "ОТКРЫТЬ РИТУАЛ", Theme.HeadingSize, Theme.Phosphor, glow: true, field: true);
            m.Text("Text", "СТОИМОСТЬ:", Theme.BodySize, Theme.Ash);
            m.Amount("Countcost", "0");
            m.Button("Buy", "Открыть", null);
        });
        Build(5, m => ClosedCategory(m, "ДЛЯ ТОГО ЧТО-БЫ АКТИВИРОВАТЬ КАТЕГОРИЮ <<СМЕРТЕЛЬНЫЕ>> НУЖНО СНАЧАЛА ПОЛНОСТЬЮ ОТКРЫТЬ ВСЕ РИТУАЛЫ В КАТЕГОРИИ <<ОПАСНЫЕ>>", 5));
        Build(6, m => Purchase(m, "ОТКРЫТЬ КАТЕГОРИЮ <<СМЕРТЕЛЬНЫЕ>> ВНЕ ОЧЕРЕДИ?", HardCategoryPrice, $"buyOpenHardCategory({HardCategoryPrice})"));
        Build(7, m =>
        {
            m.Text("Title", "ОБЩЕНИЕ С ДУХОМ", Theme.HeadingSize, Theme.Phosphor, glow: true);
            m.Text("Text", "Спирит-бокс перебирает частоты, как радиоприёмник. Включите его и ждите: иногда сквозь шум пробивается слово.", Theme.SmallSize);
        });
        Build(8, m =>
        {
            m.Text("Title", "ПОЗДРАВЛЯЮ!", Theme.TitleSize, Theme.Phosphor, glow: true);
            m.Text("Text", "ВЫ ВЫИГРАЛИ:", Theme.BodySize);
            m.Amount("money", "0");
            m.Button("CloseGlobalMessage", "Забрать", options.CloseGlobalMessage);
        });
        Build(9, m =>
        {
            m.Text("Text", "Просмотрите видеообъявление", Theme.HeadingSize, Theme.Phosphor, glow: true);
            m.Text("Text", "и получите:", Theme.BodySize);
            options.CountReward = m.Amount("CountReward", "100");
            m.Button("ShowRevard", "Смотреть", null);
        });
        Build(10, m =>
        {
            m.Text("Title", "РИТУАЛЫ", Theme.HeadingSize, Theme.Phosphor, glow: true);
            m.Text("Text", "Открывайте ритуалы за черепки. Когда откроете 20 безопасных ритуалов, станут доступны опасные, а после 20 опасных — смертельные.", Theme.SmallSize);
        });
        Build(Options.NoInternetMessage, m =>
        {
            options.no_internet = m.Text("no_internet", "Проверьте подключение к Интернету", Theme.HeadingSize, Theme.Danger, glow: true, field: true);
            var refresh = m.Button("RefreshInternet", "Обновить", options.RefreshInternet);
            var caption = refresh.GameObject.GetChild(0);
            caption.Name = "no_internet_button";
            options.no_internet_button = caption.GetComponent<Engine.Ui.Text>()!;
        });

        panel.SetActive(false);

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

            box.GameObject.SetActive(false);
        }

        // A closed category: why it is closed, and the way on to its buy offer (message id + 1).
        void ClosedCategory(Column m, string why, int id)
        {
            m.Text("CategoryNot", "ДАННАЯ КАТЕГОРИЯ НЕДОСТУПНА", Theme.HeadingSize, Theme.Danger, field: true);
            m.Text("Text", why, Theme.SmallSize);
            m.Button($"OpenMessage({id})", "ПОДРОБНЕЕ", () => options.OpenMessage(id));
        }

        // Opening a category for skulls: the buy control is bound by the category rules.
        static void Purchase(Column m, string question, int price, string action)
        {
            m.Text("Text", question, Theme.BodySize, Theme.Bone);
            m.Amount("Price", price.ToString(System.Globalization.CultureInfo.InvariantCulture));
            m.Button(action, "Открыть", null);
        }
    }
}
