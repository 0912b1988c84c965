using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;

namespace VekTarvo.Game;

/// <summary>
/// The car's animation: picks the picture of its colour folder by the "Horizontal" and "Vertical" heading, or the
/// parked picture while "ShowChair" is set.
/// </summary>
public sealed class CarLook : Component
{
    const string Parked = "Parked";

    public SpriteRenderer? Target { get; set; }
    public string Folder { get; private set; } = "";
    public float Horizontal { get; private set; }
    public float Vertical { get; private set; } = 1;
    public bool ShowChair { get; private set; }

    public void SetFolder(string folder)
    {
        Folder = folder;
        Refresh();
    }

    public void SetHeading(float horizontal, float vertical)
    {
        Horizontal = horizontal;
        Vertical = vertical;
        Refresh();
    }

    public void SetShowChair(bool value)
    {
        ShowChair = value;
        Refresh();
    }

    /// <summary>The picture name the look shows now.</summary>
    public string Frame => ShowChair ? Parked : TarvoExtensions.Nearest(new Vector2(Horizontal, Vertical)).ToString();

    void Refresh()
    {
        if (Target is null || Folder.Length == 0)
            return;
        Target.Sprite = Library.Sprite(Folder + "/" + Frame);
    }
}
