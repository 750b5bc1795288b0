/*
 * Runs a game for each test and checks what its SoundManager plays, how loud, and when it calls
 * back. xUnit builds the class anew per test, and the constructor lets one second pass before a
 * test begins. A test then makes requests through Sound, moves game time on with Seconds or Until,
 * and looks at the audio sources. Music and Loudness read the state at the moment of the call, so
 * where time is advanced decides what is seen.
 */
namespace Amberlane.Game.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    public SoundTests() => _game.Seconds(1);

    /// <summary>
    /// Looked up on each use, so after a Restart the tests ask the game for its manager again
    /// instead of holding one from before.
    /// </summary>
    private SoundManager Sound => _game.Get<SoundManager>();

    private AudioSource Music => Sound.MusicSource.Source;

    public void Dispose() => _game.Dispose();

    /// <summary>How loud the source is heard: its own volume through its group's level, in hundredths.</summary>
    private static int Loudness(AudioSource source) =>
        (int)MathF.Round(100 * source.Volume * MathF.Pow(10, (source.Output?.Decibels ?? 0) / 20));

    [Fact]
    public void Volumes_are_limited_reach_the_mixer_and_outlast_the_run()
    {
        Assert.Equal((0.75f, 0.75f), (Sound.MusicVolume, Sound.SoundVolume));
        // A volume above 1 is cut to 1, and full volume is 0 decibels in the mixer.
        Sound.SoundVolume = 1.5f;
        Assert.Equal((1, 0), (Sound.SoundVolume, AudioMixer.Current.GetDecibels("sound_volume")));

        Sound.Mute();
        Assert.Equal(-80, AudioMixer.Current.GetDecibels("music_volume"), 2);
        _game.Restart();
        _game.Seconds(1);
        // The music goes on playing while muted, and the mute has outlasted the restart. A level
        // of -80 decibels is a factor of 0.0001, so the loudness rounds to 0.
        Assert.Equal((true, 0), (Music.IsPlaying, Loudness(Music)));

        Sound.UnMute();
        _game.Seconds(2);
        // UnMute sets its own levels and does not bring back the earlier ones: the sound volume
        // was 1 before Mute and is 0.75 now.
        Assert.Equal((0.4f, 0.75f, "MenuMainTheme"), (Sound.MusicVolume, Sound.SoundVolume, Music.Clip?.Name));
    }

    [Fact]
    public void A_volume_sounds_the_same_in_the_run_that_sets_it_and_in_the_runs_after()
    {
        Sound.Mute();
        Sound.UnMute();
        _game.Seconds(2);
        Sound.Play(SoundEnum.Open);
        var heard = (Loudness(Music), Loudness(Sound.EffectsSource.Source));
        Assert.Equal((40, 75), heard);

        _game.Restart();
        _game.Seconds(2);
        Sound.Play(SoundEnum.Open);
        Assert.Equal(heard, (Loudness(Music), Loudness(Sound.EffectsSource.Source)));
    }

    [Fact]
    public void Music_is_cross_faded_and_every_caller_is_called_back()
    {
        _game.ExpectError("no_such_theme");
        var started = new List<string>();
        // The count is taken before the request, so a callback that runs at once also ends the
        // wait. The text is built inside the callback and therefore shows the clip and loudness at
        // that moment; the extra second lets a fade-in finish before the next request.
        void PlayAndWait(string id)
        {
            var count = started.Count;
            Sound.PlayBookMusic(id, () => started.Add($"{id}: {Music.Clip?.Name} at {Loudness(Music)}"));
            _game.Until(() => started.Count > count);
            _game.Seconds(1);
        }

        PlayAndWait("theme_harbour");
        PlayAndWait("theme_harbour");
        PlayAndWait("no_such_theme");

        // A new theme calls back while still silent, at 0. Asking for the theme already playing
        // does not fade it again, and an unknown one leaves it playing at 75 but still answers its
        // caller.
        Assert.Equal(
            ["theme_harbour: theme_harbour at 0", "theme_harbour: theme_harbour at 75", "no_such_theme: theme_harbour at 75"],
            started);
    }

    [Fact]
    public void Of_the_requests_during_a_fade_out_the_last_wins_and_none_is_left_waiting()
    {
        var answered = 0;

        Sound.StopBookMusic(() => answered++);
        // Short enough for the next two requests to arrive while the music is still fading out.
        _game.Seconds(0.3);
        Sound.PlayMusic(SoundEnum.BookSound0, loop: true, () => answered++);
        Sound.PlayMusic(SoundEnum.BookSound1, loop: true, () => answered++);
        _game.Seconds(2);
        Assert.Equal((3, "BookSound1", 75, true), (answered, Music.Clip?.Name, Loudness(Music), Music.IsPlaying));

        Sound.PlayMusic(SoundEnum.BookSound2, loop: true, () => answered++);
        Sound.StopBookMusic(() => answered++);
        _game.Seconds(0.85);
        Assert.Equal((5, false), (answered, Music.IsPlaying));
    }

    [Fact]
    public void A_books_music_that_arrives_after_the_menus_was_asked_for_stays_silent()
    {
        var answered = false;

        Sound.PlayBookMusic("theme_harbour", () => answered = true);
        Sound.PlayMusic(SoundEnum.MenuMainTheme, loop: true);
        _game.Until(() => answered);
        _game.Seconds(2);

        Assert.Equal(("MenuMainTheme", true), (Music.Clip?.Name, Music.IsPlaying));
    }

    [Fact]
    public void A_book_sound_plays_over_the_music_and_reports_its_end()
    {
        // Played on the Music channel, the effect follows this volume and is heard at 50, not at
        // the 75 of the sound volume.
        Sound.MusicVolume = 0.5f;
        var ended = 0;

        Sound.PlayBookSound("sfx_shop_bell", SoundManager.ChannelEnum.Music, () => ended++);
        _game.Until(() => Sound.EffectsSource.Clip?.Name == "sfx_shop_bell");
        Assert.Equal((0, 50, true), (ended, Loudness(Sound.EffectsSource.Source), Music.IsPlaying));

        _game.Seconds(Sound.EffectsSource.Clip!.Length + 1);
        Assert.Equal(1, ended);
    }

    [Theory]
    [InlineData("Open Close SwitchPanel")]
    [InlineData("Open")]
    public void Ambient_pieces_go_on_until_stopped_and_follow_themselves_only_when_alone(string pieces)
    {
        var ambient = _game.Show($"<Node><BookSoundHelper audioClipEnums='{pieces}'/></Node>").Require<BookSoundHelper>();
        List<string> Played() => [.. _game.Log.Select(line => line.Text).Where(text => text.StartsWith("[BookSoundHelper]"))];

        ambient.Play();
        _game.Until(() => Played().Count == 12);
        ambient.Node.Active = false;
        _game.Seconds(5);

        var played = Played();
        // Twelve entries make eleven neighbouring pairs. A lone piece repeats in all eleven, while
        // with three pieces no pair may be equal.
        Assert.Equal(pieces.Contains(' ') ? 0 : 11, played.Zip(played.Skip(1)).Count(pair => pair.First == pair.Second));
        // Still twelve after five more seconds, so deactivating the node has ended the series.
        Assert.Equal(12, played.Count);
    }

    [Fact]
    public void A_control_with_a_sound_helper_clicks()
    {
        _game.Show("""
            <Column>
              <Button style="primary" text="Button"><ButtonSoundHelper/></Button>
              <Toggle height="96"><Label text="Toggle"/><ToggleSoundHelper playSounds="Open"/></Toggle>
            </Column>
            """);

        _game.Tap("Button");
        Assert.Equal("SwitchPanel", Sound.EffectsSource.Clip?.Name);
        _game.Tap("Toggle");
        Assert.Equal("Open", Sound.EffectsSource.Clip?.Name);
    }
}
