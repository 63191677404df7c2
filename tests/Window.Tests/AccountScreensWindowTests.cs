/*
 * Plays through the account screens in a real window: settings, profile, then nickname change,
 * against a server started for the run. The test method owns the host, and the game advances only
 * when host.Step is called, so RunFor and StepUntil step it while time passes or a condition is
 * awaited. Tap and TypeInto are built on those two and send input through the system pointer and
 * keyboard. ReachTheHub must come first, since the screens open from the hub. Each part closes or
 * builds on the popup before it, so the order of the steps matters.
 */
using System.Numerics;
using Game.Core.Boot;
using Game.Core.Phases;
using Game.Field.Lobby;
using Game.Platform.Push;
using Game.Platform.SignIn;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Account;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using Phase = Game.Core.CommonDefine.Phase;

namespace Window.Tests;

/// <summary>
/// The account screens in a window against the local server, touched with xdotool as a player would: the settings
/// from the hub (the push level changed through the server), the profile from the top bar, and the nickname change
/// typed twice on the keyboard until the server takes it. Saves settings.png, profile.png and nickname.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class AccountScreensWindowTests
{
    /// <summary>
    /// The pointer and the keyboard both find the window by this title, so it must be the one the
    /// window was opened with.
    /// </summary>
    private const string Title = "Archery Hunt account";
    /// <summary>
    /// Limits each wait separately, not the test as a whole.
    /// </summary>
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(60);

    [WindowFact(touches: true)]
    public async Task TheSettingsTheProfileAndANicknameChangeAreReachedAsAPlayerDoes()
    {
        // Locals are disposed in reverse order, so the host goes before the run it talks to.
        await using var run = await LocalPlayerRun.StartAsync("account", LocalPlayerRun.PastTutorial with
        {
            RandomSeed = 3,
            LinkedGamesPlayerID = LocalSignInService.LocalGamesUserId,
        });
        using var host = new Host(RaylibBackend.Open(1280, 720, Title), new SystemClock());
        GameEntry.Boot();
        RunFor(host, TimeSpan.FromSeconds(0.5));
        var pointer = Pointer.Find(Title) ?? throw new InvalidOperationException("the window was not found");
        ReachTheHub(host, pointer);
        var prefabs = PrefabManager.Instance;

        // The settings, from the hub's button; the push level goes round through the server.
        Tap(host, pointer, prefabs.panelMainLobby!.m_btnSetting!.Rect);
        var settings = prefabs.panelPopupSetting!;
        StepUntil(host, () => settings._activeSelf && settings.IsStopAnimation, "the settings");
        // Only a difference from this level is awaited, so the test does not depend on which level
        // the account starts with.
        var before = settings.PushLevel;
        Tap(host, pointer, settings.m_btnPush!.Rect);
        StepUntil(host, () => settings.PushLevel != before && !UIPopupPanelManager.IsActiveInputDefence, "the server's push level");
        Assert.Equal(settings.PushLevel, PushManager.Instance.CurrentPushConfigLevel);
        RunFor(host, TimeSpan.FromSeconds(2.5));
        Assert.Equal(AccountManager.Instance.PID.ToString(System.Globalization.CultureInfo.InvariantCulture), settings.PlayerIdText);
        WindowFrames.Save(host, "settings.png");
        Tap(host, pointer, settings.m_btnClose!.Rect);
        StepUntil(host, () => !settings._activeSelf, "the settings to close");

        // The profile, from the top bar's player.
        Tap(host, pointer, prefabs.panelMainTopInfo!.Bar!.Profile!.Rect);
        var profile = prefabs.panelPopupProfile!;
        StepUntil(host, () => profile._activeSelf && profile.IsStopAnimation, "the profile");
        RunFor(host, TimeSpan.FromSeconds(1.5));
        WindowFrames.Save(host, "profile.png");

        // The nickname change: free for a new player, typed, typed again, taken by the server.
        Tap(host, pointer, profile.m_Detail!.m_btnNickNameChange!.Rect);
        var nickname = prefabs.panelPopupProfileChange!;
        StepUntil(host, () => nickname._activeSelf && nickname.IsStopAnimation, "the nickname popup");
        Tap(host, pointer, nickname.m_btnFree!.Rect);
        StepUntil(host, () => nickname.Step == PanelPopupProfileChange.NickNameChangeStep.NameChange, "the name step");
        // The doubled space is deliberate: the popup's text is expected to hold a single one.
        TypeInto(host, pointer, nickname.m_Input!.Field!, "Robin  Hood");
        StepUntil(host, () => nickname.m_btnContinue!.SceneObject.ActiveSelf, "continue to light up");
        Assert.Equal("Robin Hood", nickname.m_Input!.Text);
        RunFor(host, TimeSpan.FromSeconds(0.5));
        WindowFrames.Save(host, "nickname.png");
        Tap(host, pointer, nickname.m_btnContinue!.Rect);
        StepUntil(host, () => nickname.Step == PanelPopupProfileChange.NickNameChangeStep.ReConfirm, "the retype step");
        TypeInto(host, pointer, nickname.m_Input!.Field!, "Robin Hood");
        StepUntil(host, () => nickname.m_btnConfirm!.SceneObject.ActiveSelf, "confirm to light up");
        Tap(host, pointer, nickname.m_btnConfirm!.Rect);
        // Both conditions are needed: the account has the new name and the popup has closed, which
        // uncovers the profile checked next.
        StepUntil(host, () => AccountManager.Instance.NickName == "Robin Hood" && !nickname._activeSelf, "the server to take the name");
        Assert.Equal("Robin Hood", profile.m_Detail.m_labelName!.Text);
        // Read from the server's own store, so a name changed only on the client would fail here.
        Assert.Equal("Robin Hood", run.Server.Game.Store.Load(AccountManager.Instance.PID)!.NickName);
        Assert.Empty(run.Faults);
    }

    private static void TypeInto(Host host, Pointer pointer, TextInput field, string text)
    {
        Tap(host, pointer, field.Rect);
        StepUntil(host, () => field.IsFocused, "the field's focus");
        // Focus inside the game is not enough: typed keys go to the window that the system has
        // focused.
        Keyboard.FocusWindow(Title);
        Keyboard.Type(text);
        // Spaces are left out of the comparison because the field may collapse them: "Robin  Hood"
        // and "Robin Hood" both become "RobinHood". The length check keeps an empty field from
        // counting as typed.
        StepUntil(host, () => field.Text.Length > 0 && field.Text.Replace(" ", "") == text.Replace(" ", ""), "the typed name");
    }

    private static void ReachTheHub(Host host, Pointer pointer)
    {
        var deadline = DateTime.UtcNow + s_bound;
        // While the phase manager does not exist yet, the null phase fails the comparison and the
        // rest is not evaluated, so the prefab and lobby managers are left untouched that early.
        while (!(PhaseManager.Instance_noneCreate?.CurrentPhase == Phase.Main && PrefabManager.Instance.panelMainLobby!.IsMainActive
                 && !LobbyManager.Instance.IsLoadingStage))
        {
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for the hub (phase {PhaseManager.Instance_noneCreate?.CurrentPhase})");
            host.Step();
            var terms = PhaseManager.Instance_noneCreate is null ? null : PrefabManager.Instance.panelPopupPlayTerms;
            // The terms popup may or may not appear on the way. It is tapped only once its
            // animation has stopped, and the loop then goes on waiting for the hub.
            if (terms?.SceneObject.ActiveSelf == true && terms.IsStopAnimation)
            {
                RunFor(host, TimeSpan.FromSeconds(0.5));
                Tap(host, pointer, terms.btnConsentAllstart!.Rect);
            }
        }
        RunFor(host, TimeSpan.FromSeconds(1.5));
    }

    private static void Tap(Host host, Pointer pointer, Runtime.Rendering.ScreenRect rect)
    {
        // Widget rectangles are in virtual screen units while the pointer works in window pixels.
        // The centre is computed once, before the pointer moves, so callers should wait until a
        // panel has stopped moving.
        Vector2 at = UiScreen.ToScreen(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        pointer.MoveTo(at.X, at.Y);
        // Frames run between move, press and release so that the game can see each as a separate
        // state.
        RunFor(host, TimeSpan.FromSeconds(0.1));
        pointer.Down();
        RunFor(host, TimeSpan.FromSeconds(0.1));
        pointer.Up();
        RunFor(host, TimeSpan.FromSeconds(0.15));
    }

    /// <summary>
    /// Steps the game rather than just sleeping, because nothing in it would advance during a plain
    /// sleep.
    /// </summary>
    private static void RunFor(Host host, TimeSpan span)
    {
        var until = DateTime.UtcNow + span;
        while (DateTime.UtcNow < until)
        {
            host.Step();
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// The condition is tested before the first step, so one that already holds returns at once. On
    /// timeout the assertion throws and names what was awaited.
    /// </summary>
    private static void StepUntil(Host host, Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + s_bound;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for {what}");
            host.Step();
            Thread.Sleep(5);
        }
    }
}
