/*
 * Checks how MixerAudioDevice looks after its voices by running it on an in-memory sound backend
 * that records calls instead of playing anything. xUnit builds a new instance of the class for
 * each test, so device and backend start empty and tests share no voices. A typical test starts
 * voices through the device, lets FinishAll stand for sounds reaching their end, calls Update,
 * then reads what the backend recorded. Handles returned by the device go back to the device; the
 * backend's own voice ids stay within the fake.
 */
using Klondike.Desktop.Audio;
using Klondike.Runtime.Audio;

namespace Klondike.Desktop.Tests.Audio;

public class MixerAudioDeviceTests
{
    private readonly FakeBackend _backend = new();
    private readonly MixerAudioDevice _device;
    private readonly AudioClip _click = new("click", [0f, 0.5f, 0f], 44100);
    private readonly AudioClip _music = new("music", [0f, 0.2f, 0.1f, 0f], 44100);

    public MixerAudioDeviceTests()
    {
        _device = new MixerAudioDevice(_backend);
    }

    [Fact]
    public void StartVoice_LoadsEachClipOnceAndGivesEveryVoiceItsOwnSound()
    {
        var first = _device.StartVoice(_click, loop: false, volume: 1f);
        var second = _device.StartVoice(_click, loop: false, volume: 0.5f);
        _device.StartVoice(_music, loop: true, volume: 1f);

        // Three starts leave two loads, in order of first use, so the second click must not load
        // its clip again.
        Assert.Equal(["click", "music"], _backend.Loaded.Select(c => c.Name));
        Assert.NotEqual(first, second);
        Assert.Equal(3, _backend.Playing.Count);
        Assert.True(_device.IsVoicePlaying(first) && _device.IsVoicePlaying(second));
    }

    [Fact]
    public void Update_RestartsALoopThatReachedItsEnd()
    {
        var loop = _device.StartVoice(_music, loop: true, volume: 1f);
        _backend.FinishAll();

        // The backend is already silent here, yet a loop must count as playing until Update
        // restarts it, or a caller asking in between would take the music for finished.
        Assert.True(_device.IsVoicePlaying(loop));
        _device.Update();

        Assert.Equal(1, _backend.Restarts);
        Assert.True(_device.IsVoicePlaying(loop));
        // An ended loop is restarted on the voice it has, not released and started anew.
        Assert.Empty(_backend.Released);
    }

    [Fact]
    public void HasLoopingVoice_OnlyWhileALoopPlays()
    {
        var shot = _device.StartVoice(_click, loop: false, volume: 1f);
        Assert.False(_device.HasLoopingVoice);

        var loop = _device.StartVoice(_music, loop: true, volume: 1f);
        Assert.True(_device.HasLoopingVoice);
        _device.StopVoice(shot);
        Assert.True(_device.HasLoopingVoice);

        _device.StopVoice(loop);
        Assert.False(_device.HasLoopingVoice);
    }

    [Fact]
    public void Update_FreesFinishedOneShots()
    {
        var shot = _device.StartVoice(_click, loop: false, volume: 1f);
        _backend.FinishAll();

        // Unlike a loop, an ended one-shot reads as finished even before Update has run.
        Assert.False(_device.IsVoicePlaying(shot));
        _device.Update();

        Assert.Single(_backend.Released);
        Assert.Equal(0, _backend.Restarts);
    }

    [Fact]
    public void StopVoice_FreesTheVoiceAndLeavesOthersPlaying()
    {
        var loop = _device.StartVoice(_music, loop: true, volume: 1f);
        var shot = _device.StartVoice(_click, loop: false, volume: 1f);

        _device.StopVoice(loop);
        // Stopping twice, or with a made-up handle, must do nothing: the single release below
        // belongs to the first call.
        _device.StopVoice(loop);
        _device.StopVoice(12345);

        Assert.False(_device.IsVoicePlaying(loop));
        Assert.True(_device.IsVoicePlaying(shot));
        Assert.Single(_backend.Released);
    }

    [Fact]
    public void StartVoice_AnEmptyClipNeverPlaysAndLoadsNothing()
    {
        // A loop is the harder case, because Update restarts loops that have ended and a clip
        // without samples has nothing to play.
        var handle = _device.StartVoice(new AudioClip("empty", [], 44100), loop: true, volume: 1f);
        _device.Update();

        Assert.False(_device.IsVoicePlaying(handle));
        Assert.Empty(_backend.Loaded);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    public void Volumes_AreKeptWithinZeroToOne(float asked, float applied)
    {
        // The same number goes in as master and as voice volume, so one row checks both limits:
        // 1.5 reaches the backend as 1, and -1 as 0.
        _device.MasterVolume = asked;
        _device.StartVoice(_click, loop: false, volume: asked);

        Assert.Equal(applied, _backend.MasterVolume);
        Assert.Equal(applied, _backend.Volumes.Single());
    }

    [Fact]
    public void Dispose_FreesEveryVoiceThenTheBackend()
    {
        _device.StartVoice(_music, loop: true, volume: 1f);
        _device.StartVoice(_click, loop: false, volume: 1f);

        _device.Dispose();

        // Neither voice was stopped or had ended, so both releases come from Dispose.
        Assert.Equal(2, _backend.Released.Count);
        Assert.True(_backend.Disposed);
    }

    private sealed class FakeBackend : ISoundBackend
    {
        public List<AudioClip> Loaded { get; } = [];
        public HashSet<int> Playing { get; } = [];
        public List<int> Released { get; } = [];
        public List<float> Volumes { get; } = [];
        public int Restarts { get; private set; }
        public bool Disposed { get; private set; }
        public float MasterVolume { get; set; } = 1f;
        private int _lastVoice;

        public int LoadClip(AudioClip clip)
        {
            Loaded.Add(clip);
            // A clip's id is its index in Loaded, starting at 0.
            return Loaded.Count - 1;
        }

        public int StartVoice(int clipId, float volume)
        {
            Volumes.Add(volume);
            // Ids count up from 1 and are not reused, so a released voice cannot be mistaken for a
            // later one.
            Playing.Add(++_lastVoice);
            return _lastVoice;
        }

        public void Restart(int voiceId)
        {
            Restarts++;
            Playing.Add(voiceId);
        }

        public void ReleaseVoice(int voiceId)
        {
            Playing.Remove(voiceId);
            // A list rather than a set, so releasing a voice twice would show as two entries.
            Released.Add(voiceId);
        }

        public bool IsPlaying(int voiceId) => Playing.Contains(voiceId);

        /// <summary>
        /// Silences the voices without releasing them, the state Update has to deal with.
        /// </summary>
        public void FinishAll() => Playing.Clear();

        public void Dispose() => Disposed = true;
    }
}
