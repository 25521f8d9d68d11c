using Haymaker.Core;
using Haymaker.Platform.Audio;
using Haymaker.Platform.Routines;
using Haymaker.Profile;

namespace Haymaker.Audio;

/// <summary>
/// The game's one audio service: one-shot effects on one source, the screens' music on another (cross-faded from
/// clip to clip, ducked around the win jingle), the level list's page turn on a third, and the player's two switches.
/// Clips, playlists, sources and <see cref="haveSound"/> come from the scene.
/// </summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    public List<AudioClip> listMusicGamePlay = [];
    public List<AudioClip> listMusicMainMenu = [];
    public List<AudioClip> listMusicSelectLevel = [];

    public AudioSource? audioSource;
    public AudioSource? backgroundSound;
    public AudioSource? nextPageLevelAudioSource;

    public AudioClip? mainButton;
    public AudioClip? settingButton;
    public AudioClip? dailyCollect;
    public AudioClip? bonusPopup;
    public AudioClip? coinCollect;
    public AudioClip? shopPopup;
    public AudioClip? getItPopup;
    public AudioClip? winPopup;
    public AudioClip? selectItem;
    public AudioClip? itemCollect;
    public AudioClip? selectHomeItem;
    public AudioClip? punchMiss;
    public AudioClip? explodeGas;
    public List<AudioClip> punchHit = [];
    public List<AudioClip> punchSprunky = [];

    /// <summary>1 normally, 0 while an advert silences the game: the scale of every one-shot and of the music.</summary>
    public float volSound = 1f;

    public bool soundEnable;
    public bool musicEnable;

    /// <summary>The scene's master switch: while off, no effect plays and no music starts.</summary>
    public bool haveSound;

    /// <summary>The duck step (down or up) running now.</summary>
    public Routine? coVolume;

    /// <summary>The music cross-fade running now.</summary>
    public Routine? coFadeBackgroundSound;

    // Effects and music picks have their own numbers, so turning sound off never changes how a level plays out.
    private readonly Random _random = new();

    /// <summary>Both switches changed at once from outside the game; the main menu redraws its two switch icons.</summary>
    public event Action? SwitchIconsChanged;

    /// <summary>Set by the main menu: whether it shows now. The radio's turn-on picks the playlist by it.</summary>
    public Func<bool>? IsMainMenuActive { get; set; }

    /// <summary>Set by the level list: whether it shows now.</summary>
    public Func<bool>? IsSelectLevelActive { get; set; }

    /// <summary>The effects switch, saved in the profile. Setting it changes nothing that sounds now.</summary>
    public bool SoundEnable
    {
        get => soundEnable;
        set
        {
            soundEnable = value;
            SectionSettings.SoundEnable = value;
        }
    }

    /// <summary>The music switch, saved in the profile. The caller starts or stops the music itself (<see cref="UpdateSoundBG"/>).</summary>
    public bool MusicEnable
    {
        get => musicEnable;
        set
        {
            musicEnable = value;
            SectionSettings.MusicEnable = value;
        }
    }

    protected override void Awake()
    {
        soundEnable = SectionSettings.SoundEnable;
        musicEnable = SectionSettings.MusicEnable;
    }

    /// <summary>No music starts here: the first screen that opens starts its own.</summary>
    protected override void Start()
    {
        volSound = 1f;
        SoundBackground();
    }

    /// <summary>Plays <paramref name="audio"/> once, over whatever sounds already.</summary>
    public void PlayAudioClip(AudioClip? audio)
    {
        if (!haveSound || !soundEnable || audio is null || audioSource is null)
        {
            return;
        }
        audioSource.PlayOneShot(audio, volSound);
    }

    public void PlayRandomAudioClip(List<AudioClip>? listAudioClip)
    {
        if (!haveSound || !soundEnable || listAudioClip is not { Count: > 0 })
        {
            return;
        }
        PlayAudioClip(Pick(listAudioClip));
    }

    public void StopCurrentSound()
    {
        if (haveSound && soundEnable && audioSource is not null)
        {
            audioSource.Stop();
        }
    }

    /// <summary>The level list's page turn; a turn during the sound does not restart it.</summary>
    public void PlayNextPageLevel()
    {
        if (soundEnable && nextPageLevelAudioSource is { IsPlaying: false } pageTurn)
        {
            pageTurn.Play();
        }
    }

    public void PlayWin()
    {
        ControlBGM(6f);
        PlayAudioClip(winPopup);
    }

    public void PlayLose() => ControlBGM(3f);

    private AudioClip Pick(List<AudioClip> clips) => clips[_random.Next(clips.Count)];
}
