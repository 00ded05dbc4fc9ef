using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Shell;

/// <summary>The message panel, which shows at most one message at a time, and the description panel.</summary>
public sealed partial class Options
{
    /// <summary>Shows message <paramref name="id"/> alone; an id out of range hides every message and leaves the panel as it was.</summary>
    public void OpenGlobalMessage(int id)
    {
        HideAllMessages();
        if (id >= 0 && id < GlobalMessage.ChildCount)
        {
            GlobalMessage.SetActive(true);
            GlobalMessage.GetChild(id).SetActive(true);
        }
    }

    /// <summary>Controls of the scene open further messages through this: it shows message id + 1.</summary>
    public void OpenMessage(int id) => OpenGlobalMessage(id + 1);

    public void CloseGlobalMessage()
    {
        HideAllMessages();
        GlobalMessage.SetActive(false);
    }

    public void CloseMessage()
    {
        Message.SetActive(false);
        CloseGlobalMessage();
    }

    /// <summary>Fills the description panel with a ritual's name, text and picture (a resource path) and opens it.</summary>
    public void SetDescription(string name, string text, string imgpatch)
    {
        DescriptionMonsters.GetChild(0).GetComponent<Text>()!.Value = name;
        var picture = DescriptionMonsters.GetChild(1).GetComponent<Image>()!;
        picture.Sprite = Resources.LoadSprite(imgpatch);

        // Without its picture the panel shows none, rather than a blank rectangle.
        picture.Enabled = picture.Sprite != null;
        DescriptionMonsters.GetChild(2).GetChild(0).GetChild(0).GetChild(0).GetComponent<Text>()!.Value = text;

        // Another ritual's text starts at its top, wherever the last one was left.
        if (DescriptionMonsters.GetChild(2).GetComponent<ScrollRect>() is { } scroll)
        {
            scroll.VerticalNormalizedPosition = 1f;
        }

        OpenDescriptionMonsters();
    }

    private void HideAllMessages()
    {
        for (var i = 0; i < GlobalMessage.ChildCount; i++)
        {
            GlobalMessage.GetChild(i).SetActive(false);
        }
    }
}
