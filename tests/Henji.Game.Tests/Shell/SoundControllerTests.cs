/*
 * Checks how SoundController turns GameEvents.Sound requests into a small pool of players, using a
 * recording output in place of a real device. The constructor builds a runtime with two empty
 * screens and one controller that knows a short and a long clip; a test then raises requests,
 * advances the runtime and reads the recorded plays and the active players.
 * SoundController.Instance is static, so a test has to leave it null for the next. The last test
 * checks the sample data of the game's own sounds.
 */
using Henji.Engine.Audio;
using Henji.Engine.Core;
using Henji.Engine.Logging;
using Henji.Engine.Screens;
using Henji.Engine.Settings;
using Henji.Engine.Testing;
using Henji.Game.Minigames.CubeBoard;
using Henji.Game.Shell;

namespace Henji.Game.Tests.Shell;

public sealed class SoundControllerTests : IDisposable
{
    /// <summary>
    /// 441 samples at 44100 per second last 0.01 s; the other clip lasts 1 s and keeps its player
    /// busy for a whole test.
    /// </summary>
    private static readonly AudioClip Short = new("short", new float[441], 44100);
    private static readonly AudioClip Long = new("long", new float[44100], 44100);

    private readonly Runtime rt;
    private readonly RecordingAudioOutput output = new();
    private readonly SoundController sound;

    public SoundControllerTests() : this(null)
    {
    }

    /// <summary>
    /// Takes a settings store so that a test can build a second fixture with values already saved.
    /// The test runner uses the public constructor, which passes null.
    /// </summary>
    private SoundControllerTests(SettingsStore? settings)
    {
        rt = new Runtime(settings);
        rt.Services.Set<IAudioOutput>(output);
        rt.Screens.Add(new ScreenDefinition("A", r => r.CreateObject("A")));
        rt.Screens.Add(new ScreenDefinition("B", r => r.CreateObject("B")));
        rt.OpenScreenNow("A");
        sound = rt.CreateObject("SoundController").Add(new SoundController { AudioClips = [new("Short", Short), new("Long", Long)] });
        // One frame runs before the test body, so that the new controller is up before the first
        // request.
        rt.Frame(0.01f);
    }

    public void Dispose()
    {
        rt.Dispose();
        // Disposing the runtime does not reset a static property, so the controller would stay
        // visible to the next test without this line.
        SoundController.Instance = null;
    }

    /// <summary>
    /// A parked player stays in AudioSources with its object inactive, so active objects are the
    /// ones still sounding.
    /// </summary>
    private int Busy => sound.AudioSources.Count(p => p.GameObject.ActiveSelf);

    [Fact]
    public void TenPlayersAtMostThenTheLastParkedOneIsReused()
    {
        for (var i = 0; i < 9; i++)
        {
            GameEvents.Sound("Long");
        }

        GameEvents.Sound("Short");
        Assert.Equal(10, sound.AudioSources.Count);
        // 0.05 s is past the short clip's 0.01 s and far from the long clips' 1 s, so only the
        // tenth player is parked.
        rt.Advance(0.05f, 0.01f);
        Assert.Equal(9, Busy);
        Assert.False(sound.AudioSources[9].GameObject.ActiveSelf);

        GameEvents.Sound("Short");
        Assert.Equal(10, sound.AudioSources.Count);
        Assert.True(sound.AudioSources[9].GameObject.ActiveSelf);
        // The next request takes index 9 again and adds no eleventh player.
        Assert.Equal((9, "short", 1f), output.Played[^1]);

        // All ten sounding: the request is dropped, nothing is cut off and nothing new is made.
        GameEvents.Sound("Long");
        Assert.Equal(10, sound.AudioSources.Count);
        // Ten first plays and one reuse make eleven; the dropped request leaves no record.
        Assert.Equal(11, output.Played.Count);
    }

    [Fact]
    public void APlayerIsParkedAfterExactlyItsClipsLength()
    {
        GameEvents.Sound("Short");
        GameEvents.Sound("Short");
        Assert.Equal(2, Busy);
        Assert.Equal([0, 1], output.Played.Select(p => p.Voice));
        // At 0.009 s both clips still run, and at 0.011 s both players are parked, which brackets
        // the clip's 0.01 s.
        rt.Advance(0.009f, 0.001f);
        Assert.Equal(2, Busy);
        rt.Advance(0.002f, 0.001f);
        Assert.Equal(0, Busy);
    }

    [Fact]
    public void UnknownNamesAndOtherSendersAreIgnored()
    {
        GameEvents.Sound("blip");
        GameEvents.Sound("");
        rt.Frame(0.01f);
        Assert.Empty(output.Played);
        Assert.Empty(sound.AudioSources);
    }

    [Fact]
    public void TheMasterVolumeIsOverEverythingAndTheControllerOutlivesScreens()
    {
        SoundController.SetMasterVolume(rt, 0);
        GameEvents.Sound("Short");
        rt.LoadScreen("B");
        rt.Frame(0.01f);
        SoundController.SetMasterVolume(rt, 1);
        GameEvents.Sound("Short");
        // The request at volume 0 is still played and recorded, just silently, and the one after
        // the change of screen is heard by the same controller.
        Assert.Equal([0f, 1f], output.Played.Select(p => p.Volume));
        Assert.True(sound.IsAlive);

        // A second controller gives way to the first within a frame. If both listened, the next
        // request would add two plays and the count would be 4, not 3.
        var second = rt.CreateObject("Another").Add(new SoundController { AudioClips = [new("Short", Short)] });
        rt.Frame(0.01f);
        Assert.False(second.IsAlive);
        GameEvents.Sound("Short");
        Assert.Equal(3, output.Played.Count);
    }

    /// <summary>
    /// With nothing stored the volume is 1; only a stored 0 mutes the game.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1f)]
    [InlineData(true, 1, 1f)]
    [InlineData(true, 0, 0f)]
    public void TheStoredSoundChoiceHoldsFromTheStart(bool stored, int value, float volume)
    {
        var settings = new SettingsStore(new MemorySettingsBackend(), new Log());
        if (stored)
        {
            settings.SetInt("Sound", value);
        }

        // A fresh run of the game: the controller of this fixture's run is not there.
        SoundController.Instance = null;
        using var run = new SoundControllerTests(settings);
        Assert.Equal(volume, run.output.MasterVolume);
    }

    [Fact]
    public void TheGamesSoundsAreShortAndEndWithoutAClick()
    {
        foreach (var a in GameSounds.All())
        {
            Assert.InRange(a.Clip.Length, 0.03f, 1.5f);
            Assert.All(a.Clip.Samples, s => Assert.InRange(s, -1f, 1f));
            // A clip that begins or ends far from zero makes the speaker jump, which is heard as a
            // click. The peak test below catches the opposite mistake, a clip of near silence.
            Assert.InRange(Math.Abs(a.Clip.Samples[0]), 0, 0.05f);
            Assert.InRange(Math.Abs(a.Clip.Samples[^1]), 0, 0.01f);
            Assert.True(a.Clip.Samples.Max(Math.Abs) > 0.1f, a.Name + " is too quiet to hear");
        }

        // The comparison covers the order as well as the names.
        Assert.Equal(["Blip", "Charge", "Clear", "Wrong", "Tap"], GameSounds.All().Select(a => a.Name));
    }
}
