using System.Numerics;
using Velmora.Client.Net;
using Velmora.Client.Run;
using Velmora.Client.Run.Display;
using Velmora.Client.Shell.Boot;
using Velmora.Engine;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Testing.Server;

namespace Velmora.Testing.Stress;

/// <summary>
/// Plays the game at random, the same way for the same seed, while the server comes and goes. It fails on an error in
/// the log that it did not cause, on a screen that it cannot leave, on a blocker that stays up, and when client and server
/// disagree on what the player has.
/// </summary>
public sealed class Monkey : IDisposable
{
    private const int ActionsRemembered = 40;
    private const int ActionsBetweenAudits = 150;

    /// <summary>So many actions in one place, on a sound line, mean that there is no way out of it.</summary>
    private const int LongestStay = 600;

    private static readonly Key[] Keys = [Key.W, Key.A, Key.S, Key.D, Key.E, Key.Enter, Key.Space, Key.Backspace];
    private static readonly string[] Texts =
    [
        "Tom",
        "Whisker",
        "7",
        "-1",
        " ",
        "{0}",
        "<b>",
        "ねこ",
        "😺",
        new('W', 80),
    ];

    private readonly int _seed;
    private readonly Random _random;
    private readonly Curiosity _curiosity;
    private readonly Mischief _mischief;
    private readonly Coverage _coverage;
    private readonly (int Weight, Action Do)[] _repertoire;
    private readonly Queue<string> _lastActions = [];
    private Place _place;
    private bool _seesRunThrough;
    private int _done;
    private int _stay;
    private int _sinceTown;
    private int _sinceAudit;

    /// <param name="breaksLine">False leaves the server within reach throughout.</param>
    public Monkey(GameSetup setup, Coverage coverage, bool breaksLine = true)
    {
        var line = new FaultyLine();
        (_seed, _coverage, _random) = (setup.Seed, coverage, new Random(setup.Seed));
        _curiosity = new(_random);
        _mischief = new(line, _random);
        _repertoire =
        [
            (1200, Tap),
            (120, DoubleTap),
            (40, TapAndEscape),
            (60, Hold),
            (100, Drag),
            (60, TapAnywhere),
            (100, () => PressKey(Key.Escape, 0)),
            (80, () => PressKey(Keys[_random.Next(Keys.Length)], _random.NextSingle() * 1.5f)),
            (160, Watch),
            (10, JumpClock),
            (8, LeaveWindow),
            (3, Restart),
            (breaksLine ? 12 : 0, () => Note(_mischief.Break())),
        ];

        Game = new HeadlessGame(setup with { Network = server => line.To(setup.Network(server)) });
        Game.Log.AllowError(_mischief.Excuses);
        Game.Stepped += () => coverage.Frames++;
    }

    public HeadlessGame Game { get; }

    /// <summary>Only then may the game restart, which must not pass for the way out of a screen that has none.</summary>
    private bool IsGettingAround => _stay < LongestStay / 60 && _sinceTown < LongestStay / 2;

    private bool IsInTown => _place is { Scene: SceneKeys.Town, Popup: null };

    private bool IsBusy =>
        Game.Resolve<NetworkProcessingUI>().IsShowing
        || Game.Resolve<NetworkStub>().IsNetworkProcessing.CurrentValue
        || Game.Resolve<Transition>().IsShowing;

    /// <summary>One whole session. The seed also decides who plays: someone without an account, a new player or a late one. Every seventh has the developer's panels.</summary>
    public static void Run(int seed, int actions, Coverage coverage)
    {
        using var monkey = new Monkey(
            new GameSetup { Seed = seed, ConfigName = seed % 7 == 0 ? ConfigAsset.DevelopConfigFile : null },
            coverage
        );
        monkey.ChoosePlayer();
        monkey.Play(actions);
        monkey.Finish();
    }

    public void ChoosePlayer()
    {
        Player?[] players = [null, Player.Late, Player.New, Player.Late, Player.PastTutorials];
        if (players[_seed % players.Length] is { } player)
            Game.SignUp(player);
    }

    /// <exception cref="GameFailedException">Names the seed and the last actions.</exception>
    public void Play(int actions) =>
        Explained(() =>
        {
            for (var i = 0; i < actions; i++)
                Act();
        });

    /// <summary>Mends the line and plays on until client and server have been compared once more.</summary>
    public void Finish() =>
        Explained(() =>
        {
            _repertoire[^1].Weight = 0;
            _mischief.Mend();
            _sinceAudit = ActionsBetweenAudits;
            for (var left = LongestStay * 5; _sinceAudit > 0; left--)
            {
                if (left == 0)
                    throw new GameFailedException("It never got back to the town.");
                Act();
                if (IsInTown && _mischief.IsClientBehind)
                    Relaunch();
            }
        });

    public void Dispose() => Game.Dispose();

    private void Explained(Action play)
    {
        try
        {
            play();
        }
        catch (Exception failure)
        {
            var cause = failure is GameFailedException ? failure.Message : failure.ToString();
            throw new GameFailedException(
                $"Seed {_seed} failed at action {_done} in {_place}: {cause}\nThe last actions:\n{string.Join('\n', _lastActions)}"
            );
        }
    }

    private void Act()
    {
        _done++;
        _coverage.Actions++;
        Choose()();

        // Mostly about as long as a popup takes to open, and sometimes no time at all.
        Game.Step(_random.Next(4) == 0 ? _random.Next(4) : _random.Next(10, 30));
        if (_random.Next(4) > 0)
            Game.WaitUntil(() => !IsBusy, what: "the blocker or the loading screen to go");
        Game.Runtime.System<RenderSystem>().BuildFrame();

        LookAround();
        if (Runtime.Current.QuitRequested)
            Relaunch();
        else if (++_sinceAudit >= ActionsBetweenAudits)
            Audit();
    }

    private Action Choose()
    {
        // A fight takes longer than anything else, and hardly any would reach its end by chance.
        if (_place is { Scene: SceneKeys.Room, Popup: null } && _random.Next(2) == 0)
            return Watch;
        if (_place.Popup == nameof(PausePopup) && _seesRunThrough && _stay == 0)
            return () => PressKey(Key.Escape, 0);
        if (_place.Scene == SceneKeys.Town)
            _seesRunThrough = _random.Next(4) > 0;

        var draw = _random.Next(_repertoire.Sum(entry => entry.Weight));
        return _repertoire.First(entry => (draw -= entry.Weight) < 0).Do;
    }

    private void LookAround()
    {
        var place = Place.Of(Game);
        _curiosity.Arrived(place, hasMoved: place != _place);
        _stay = place != _place ? 0 : _stay + (_mischief.IsLineBroken ? 0 : 1);
        _place = place;
        _sinceTown = IsInTown ? 0 : _sinceTown + 1;
        if (_stay > LongestStay)
            throw new GameFailedException($"{LongestStay} actions found no way out.");

        _coverage.Scenes.Add(
            new Place(place.Scene, place.Scene == SceneKeys.Town ? place.Part : null, null).ToString()
        );
        if (place is { Scene: SceneKeys.Room, Part: { } room })
            _coverage.Rooms.Add(room);
        if (place.Popup is { } popup)
            _coverage.Popups.Add(popup);
        foreach (var request in _mischief.Pass().Where(request => request.StartsWith("POST", StringComparison.Ordinal)))
            _coverage.Calls.Add(request.Split(' ')[1]);
        Game.Log.Trim();
    }

    private void Audit()
    {
        if (!IsInTown || _mischief.IsLineBroken || _mischief.IsClientBehind)
            return;

        Note("compare client and server");
        Game.Advance(2);
        if (IsBusy || Place.Of(Game) != _place)
            return;

        Game.CompareWithServer();
        _coverage.Audits++;
        _sinceAudit = 0;
    }

    private void Note(string action)
    {
        _lastActions.Enqueue($"{_done, 7} {_place}: {action}");
        if (_lastActions.Count > ActionsRemembered)
            _lastActions.Dequeue();
    }

    private Vector2 AnyPoint() => Game.Device.Display.Size * new Vector2(_random.NextSingle(), _random.NextSingle());

    private Vector2 Aim(string gesture)
    {
        var choice = _curiosity.Choose();
        Note($"{gesture} {choice?.Widget.Path ?? "nothing"}");
        return choice?.Point ?? AnyPoint();
    }

    private void Tap()
    {
        Game.Tap(Aim("tap"));
        if (Game.Device.Input.IsTyping && _random.Next(4) > 0)
        {
            var text = Texts[_random.Next(Texts.Length)];
            Note($"type '{text}'");
            Game.Type(text);
        }
    }

    /// <summary>On one widget, or on two that were both in sight before the first had answered.</summary>
    private void DoubleTap()
    {
        var first = Aim("double tap");
        var second = _random.Next(2) == 0 ? first : Aim("with the second on");
        Game.Tap(first);
        Game.Step(_random.Next(6));
        Game.Tap(second);
    }

    private void TapAndEscape()
    {
        Game.Tap(Aim("tap"));
        Game.Step(_random.Next(4));
        PressKey(Key.Escape, 0);
    }

    private void TapAnywhere()
    {
        var point = AnyPoint();
        Note($"tap {point:0} on {UiSystem.Current.HitTest(point)?.Path ?? "nothing"}");
        Game.Tap(point);
    }

    private void Hold()
    {
        Game.Press(Aim("hold"));
        Game.Advance(_random.NextSingle() * 2);
        if (_random.Next(5) == 0)
            PressKey(Key.Escape, 0);
        Game.Release();
    }

    private void Drag() => Game.Drag(Aim("drag from"), AnyPoint(), _random.Next(2, 30));

    private void PressKey(Key key, float seconds)
    {
        Note($"press {key}");
        Game.PressKey(key, seconds);
    }

    /// <summary>In a room the cats are left to fight, as random steering would never reach the door.</summary>
    private void Watch()
    {
        Note("watch");
        var isFighting = Place.Of(Game) is { Scene: SceneKeys.Room, Popup: null };
        if (isFighting)
            Game.Resolve<AdventureModel>().AutoControl.Value = true;
        Game.Advance(_random.NextSingle() * (isFighting ? 6 : 2));
    }

    private void JumpClock()
    {
        var span = TimeSpan.FromMinutes(Math.Pow(60 * 24 * 40, _random.NextDouble()));
        Note($"move the clock on by {span:g}");
        Game.Clock.Advance(span);
    }

    private void LeaveWindow()
    {
        // After a long absence the town starts the game again.
        if (!IsGettingAround)
            return;

        Note("leave the window");
        Game.Device.HasFocus.Value = false;
        Game.Step(_random.Next(30));
        if (_random.Next(3) == 0)
            JumpClock();
        Game.Device.HasFocus.Value = true;
    }

    private void Restart()
    {
        if (IsGettingAround)
            Relaunch();
    }

    private void Relaunch()
    {
        Note("restart");
        Game.Restart();
        Game.Step();
    }
}
