/*
 * Builds a draggable window that shows the frame rate, and can slow frames down on purpose.
 * OnFrame feeds the sampler once per frame, while the routine started in OnStart periodically
 * takes a sample, formats the three figures and updates the label. The two meet only in the
 * sampler, whose sums restart at each sample. The window is created before the routine starts, and
 * its position always comes from startRect.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Game.Core.Utilities;
using Game.Ui.Theme;
using Runtime.Input;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Core.Debug;

/// <summary>Debug overlay: the frame rate with its means over the last 100 and 10 samples, and an artificial load.</summary>
public sealed class FPSViewer : Behaviour
{
    public ScreenRect startRect = new(10, 10, 75, 200);
    public bool updateColor = true;
    public bool allowDrag = true;
    public float frequency = 0.5f;
    public int nbDecimal = 1;
    public Colour color = Colour.White;
    public string sFPS = "";
    public string sAverage = "";
    public string s10Average = "";
    public long delay;

    private readonly FpsSampler m_sampler = new();
    private Label? m_label;
    private Sprite? m_window;

    protected override void OnStart()
    {
        SceneObject.AddComponent<Panel>().Depth = 500000;
        m_window = UiFactory.Add<Sprite>(Transform, "Window");
        m_window.Colour = new Colour(0, 0, 0, 0.6f);
        m_window.CornerRadius = UiTheme.RadiusS;
        m_window.BlocksTouches = true;
        m_label = UiFactory.Text(m_window.Transform, "Text", "", 14f, Colour.White, alignment: TextAnchor.Top);
        GameObjectUtility.SafeSetDragEvent(m_window.SceneObject, OnDrag);
        Layout();
        StartRoutine(Sample());
    }

    protected override void OnFrame()
    {
        // Each key press changes the load by 100000 spin steps, the same unit that the extra-frame
        // count divides by.
        if (Keys.WasPressed(Key.KeypadPlus)) delay += 100000;
        if (Keys.WasPressed(Key.KeypadMinus)) delay -= 100000;
        if (Keys.WasPressed(Key.Keypad0)) delay = 0;

        // A zero delta would divide to infinity and spoil the running sums, so it counts as rate
        // 0. With scale 1 and a delta of 0.02 the rate is 50.
        float rate = Time.UnscaledDelta > 0 ? Time.Scale / Time.UnscaledDelta : 0;
        int extraFrames = 0;
        if (delay != 0)
        {
            // Spin to load the frame; count the frames the spin should have taken.
            long steps = Math.Abs(delay);
            // The spin runs on the thread calling OnFrame, which is what lengthens the frame.
            for (long i = 0; i < steps; i++)
                Thread.SpinWait(1);
            // A delay of 300000 gives 3, so this frame's rate is weighted four times in the
            // sample.
            extraFrames = (int)(steps / 100000);
        }
        m_sampler.AddFrame(rate, 1 + extraFrames);
    }

    private IEnumerator Sample()
    {
        while (true)
        {
            // Waits in real seconds, so sampling goes on when the time scale is changed.
            yield return new WaitRealSeconds(frequency);
            float fps = m_sampler.TakeSample();
            // The clamp keeps the format string valid, since a negative precision would make
            // ToString throw.
            string format = "F" + Math.Clamp(nbDecimal, 0, 10).ToString(CultureInfo.InvariantCulture);
            sFPS = fps.ToString(format, CultureInfo.InvariantCulture);
            sAverage = m_sampler.Average100.ToString(format, CultureInfo.InvariantCulture);
            s10Average = m_sampler.Average10.ToString(format, CultureInfo.InvariantCulture);
            color = fps >= 30 ? Colour.Green : fps > 10 ? Colour.Red : Colour.Yellow;
            if (m_label is not null)
            {
                m_label.Text = sFPS + " FPS\n" + sAverage + " Aver(100)\n" + s10Average + " Aver(10)";
                m_label.Colour = updateColor ? color : Colour.White;
            }
        }
    }

    private void OnDrag(Vector2 delta)
    {
        if (!allowDrag)
            return;
        // The moved rectangle is stored first, because Layout places the window from startRect
        // alone.
        startRect = startRect with { X = startRect.X + delta.X, Y = startRect.Y + delta.Y };
        Layout();
    }

    private void Layout() =>
        m_window?.Place(UiAnchor.TopLeft, new Vector2(startRect.X, startRect.Y), new Vector2(startRect.Width, startRect.Height));
}
