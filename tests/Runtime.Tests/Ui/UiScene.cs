using System.Numerics;
using Runtime.Scene;
using Runtime.Ui;

namespace Runtime.Tests.Ui;

/// <summary>A headless run for interface tests: builds widgets in a line, touches the screen the way a finger does.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 1280, int height = 720)
    {
        Run = new TestRun(frameSeconds: 1f / 60);
        Run.Backend.ScreenWidth = width;
        Run.Backend.ScreenHeight = height;
    }

    public TestRun Run { get; }

    public void Frames(int count = 1, float? seconds = null) => Run.Frames(count, seconds);

    public static T Add<T>(string name, Transform? parent = null)
        where T : Widget, new()
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.SetParent(parent, keepWorld: false);
        return sceneObject.AddComponent<T>();
    }

    public static Panel Panel(string name, int depth, Transform? parent = null)
    {
        Panel panel = Add<Panel>(name, parent);
        panel.Depth = depth;
        return panel;
    }

    /// <summary>A touchable square of the given size centred at a point of the virtual screen, under a parent.</summary>
    public static Widget Square(string name, Transform parent, Vector2 centre, float size = 100)
    {
        Widget widget = Add<Widget>(name, parent);
        widget.Place(UiAnchor.TopLeft, UiAnchor.Centre, centre, new Vector2(size));
        widget.BlocksTouches = true;
        return widget;
    }

    /// <summary>Finger down at a window point for one frame, then up the next.</summary>
    public void Tap(Vector2 pixels)
    {
        Run.Backend.Input.TouchDown(0, pixels);
        Frames();
        Run.Backend.Input.TouchUp(0);
        Frames();
    }

    public void Down(Vector2 pixels)
    {
        Run.Backend.Input.TouchDown(0, pixels);
        Frames();
    }

    public void MoveTo(Vector2 pixels, float? seconds = null)
    {
        Run.Backend.Input.TouchMove(0, pixels);
        Frames(1, seconds);
    }

    public void Up()
    {
        Run.Backend.Input.TouchUp(0);
        Frames();
    }

    public void Dispose() => Run.Dispose();
}

/// <summary>Writes down every event its widget hears, in order.</summary>
internal sealed class EventJournal : UiBehaviour
{
    public List<string> Heard { get; } = new();

    public bool Drags { get; set; }

    protected internal override bool TakesDrag => Drags;

    protected internal override void OnUiPress(bool pressed) => Heard.Add(pressed ? "press" : "release");

    protected internal override void OnUiClick() => Heard.Add("click");

    protected internal override void OnUiDoubleClick() => Heard.Add("double");

    protected internal override void OnUiHover(bool over) => Heard.Add(over ? "hover" : "unhover");

    protected internal override void OnUiDragStart() => Heard.Add("drag-start");

    protected internal override void OnUiDrag(Vector2 delta) => Heard.Add($"drag {delta.X:0},{delta.Y:0}");

    protected internal override void OnUiDragEnd() => Heard.Add("drag-end");

    protected internal override void OnUiScroll(float notches) => Heard.Add($"scroll {notches:0}");
}
