using Swish.Platform.Audio;
using Swish.Platform.Scene;

namespace Swish.Game.Music;

/// <summary>Plays the game's tracks one after another, offers next, previous, pause and mute, and hands each spectrum reading to the bars.</summary>
/// <remarks>
/// A track's timer runs whether or not music is paused: with music off the playlist keeps moving silently at
/// each track's length, and switching music on resumes whatever track it has reached.
/// </remarks>
public sealed class Equalizer : Component
{
    public EqualizerBar[] _EqualizerBars = [];
    public bool _PlayFromLibrary;
    public List<AudioClip> _DefaultAudioClip = [];
    public string mediaFilePath = "";
    public float trackLengthStart = 1f;
    public float trackLength;
    public bool mbTrackCompleted;
    public bool mbFinishedLoadingTrack;
    public bool mbTrackPlayMode;
    public bool mbPaused;
    public int i;

    private AudioSource? audioSource;

    /// <summary>The source the tracks play through (on the same object).</summary>
    public AudioSource? Source => audioSource;

    public void NextTrack()
    {
        if (_DefaultAudioClip.Count == 0)
        {
            return;
        }

        i = (i + 1) % _DefaultAudioClip.Count;
        SelectTrack();
    }

    public void PreviousTrack()
    {
        if (_DefaultAudioClip.Count == 0)
        {
            return;
        }

        i = i - 1 < 0 ? _DefaultAudioClip.Count - 1 : i - 1;
        SelectTrack();
    }

    /// <summary>Track <paramref name="index"/> of the playlist is played next, from its start; an index outside the playlist changes nothing.</summary>
    public void PlayTrack(int index)
    {
        if (index < 0 || index >= _DefaultAudioClip.Count)
        {
            return;
        }

        i = index;
        SelectTrack();
    }

    public void PauseGame(bool pBoolState)
    {
        mbPaused = pBoolState;
        if (pBoolState)
        {
            audioSource?.Pause();
        }
        else
        {
            audioSource?.Play();
        }
    }

    public void SetVolume(bool pBoolState)
    {
        if (audioSource != null)
        {
            audioSource.Volume = pBoolState ? 0f : 1f;
        }
    }

    public void spectrumReturned(float[] levels)
    {
        for (var j = 0; j < levels.Length && j < _EqualizerBars.Length; j++)
        {
            _EqualizerBars[j]?.setVolumeLevel(levels[j]);
        }
    }

    protected override void Awake() => audioSource = GetComponent<AudioSource>();

    protected override void Start()
    {
        var analyzer = GetComponent<SpectrumAnalyzer>();
        if (analyzer != null)
        {
            analyzer.delegateFunction = spectrumReturned;
        }

        if (_PlayFromLibrary)
        {
            var path = Engine.Store.GetString("MusicURL");
            if (path.EndsWith("mp3", StringComparison.Ordinal) || path.EndsWith("wav", StringComparison.Ordinal))
            {
                mediaFilePath = path;
            }

            return;
        }

        if (_DefaultAudioClip.Count == 0 || audioSource == null)
        {
            Engine.Log.Write("No music tracks to play");
            return;
        }

        audioSource.Clip = _DefaultAudioClip[0];
        mbFinishedLoadingTrack = true;
    }

    protected override void Update()
    {
        if (mbFinishedLoadingTrack)
        {
            StartCheck();
        }

        if (!mbTrackPlayMode)
        {
            return;
        }

        if (trackLength > 0f)
        {
            trackLength -= Engine.Time.DeltaTime;
            if (!mbTrackCompleted)
            {
                return;
            }
        }
        else
        {
            mbTrackCompleted = true;
        }

        NextTrack();
    }

    private void SelectTrack()
    {
        if (audioSource != null)
        {
            audioSource.Clip = _DefaultAudioClip[i];
        }

        mbTrackCompleted = false;
        mbFinishedLoadingTrack = true;
        mbTrackPlayMode = false;
    }

    private void StartCheck()
    {
        if (audioSource == null || audioSource.Clip is not { IsReady: true } clip)
        {
            return;
        }

        // Someone else started the selected track already (the first-run set-up plays the music source): its
        // timer starts from where it stands, rather than waiting for it to end and playing it a second time.
        var alreadyPlaying = audioSource.IsPlaying;
        trackLengthStart = _PlayFromLibrary ? Engine.Store.GetFloat("MusicDuration") : clip.Length;
        trackLength = alreadyPlaying ? trackLengthStart - audioSource.Time : trackLengthStart;
        mbFinishedLoadingTrack = false;
        audioSource.Volume = 1f;
        audioSource.Loop = false;
        if (!mbPaused && !alreadyPlaying)
        {
            audioSource.Play();
        }

        mbTrackPlayMode = true;
    }
}
