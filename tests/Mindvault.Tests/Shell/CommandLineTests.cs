/*
 * Checks how program arguments turn into launch options or a one-line error, and what the launcher
 * then prints and returns. The first tests call CommandLine.Parse and CommandLine.Usage directly,
 * with a game catalog as the second input, and the Valid helper covers argument lists that must
 * succeed. The later ones go through Launcher.Run with string writers in place of stdout and
 * stderr, so exit code and text can be read without a console. The expected version comes from the
 * project file.
 */
using Mindvault.Framework;
using Mindvault.Games;
using Mindvault.Shell;
using Mindvault.Tests.Games;

namespace Mindvault.Tests.Shell;

public class CommandLineTests
{
    /// <summary>
    /// Passes the parser's own error as the assertion message, so an option refused by mistake
    /// fails with its reason instead of with a null Options further on.
    /// </summary>
    private static LaunchOptions Valid(params string[] args)
    {
        var result = CommandLine.Parse(args, GameCatalog.All);
        Assert.True(result.IsValid, result.Error);
        return result.Options!;
    }

    [Fact]
    public void No_options_leave_the_start_and_the_size_to_what_is_remembered()
    {
        var o = Valid();
        // Null stands for "not given", which keeps an absent option apart from a real value: a
        // seed of 0 would still be a seed.
        Assert.Null(o.Scene);
        Assert.Null(o.Size);
        Assert.Null(o.Seed);
        Assert.Null(o.Language);
        Assert.Null(o.ScreenshotPath);
        Assert.False(o.Fullscreen);
    }

    [Fact]
    public void Every_option_is_read_into_its_field()
    {
        // The letter case of "lightsOut", "RU" and "1920X1080" is mixed to show that it does not
        // matter there. "-42" starts with a dash and is still taken as the value of --seed; a
        // following word such as "--seed" is not taken as a value, as the error table below shows.
        var o = Valid("--scene", "lightsOut", "--seed", "-42", "--lang", "RU", "--prefs", "/tmp/p.json", "--size", "1920X1080",
            "--fullscreen", "--screenshot", "shot.png", "--after", "1.5", "--inspect", "state.json", "--write-icons", "icons");
        Assert.Equal(GAMENAME.LIGHTSOUT, o.Scene);
        Assert.Equal(-42, o.Seed);
        Assert.Equal("ru", o.Language);
        Assert.Equal("/tmp/p.json", o.PreferencesPath);
        Assert.Equal((1920, 1080), o.Size);
        Assert.True(o.Fullscreen);
        Assert.Equal("shot.png", o.ScreenshotPath);
        // 1.5 has an exact binary form, so it can be compared without a tolerance.
        Assert.Equal(1.5, o.ScreenshotAfterSeconds);
        Assert.Equal("state.json", o.InspectPath);
        Assert.Equal("icons", o.IconFolder);
    }

    /// <summary>The manual page of the package is made from this text: the collection's catalog gives it as it always read.</summary>
    [Fact]
    public void The_usage_lists_the_catalogs_games_and_reads_as_it_always_did()
    {
        // The indentation of the closing quotes is cut from the lines and no line break follows
        // the last one, so Usage must end right after "show the version". Adding a game or an
        // option means changing this text too.
        const string always =
        """
        usage: mindvault [options]

          --scene NAME          start in this game (default: the one played last, or SELECT); one of:
                                MEMORY COUNT ONEBYONE TAKEN LIGHTSOUT QUADROT CIRCUIT CUBE
                                DOMINOES TETRAVEX DOUBLING SEQUENCES SWIPEPUZZLE DIFFERENT
                                MAZE ALLINONE SELECT (any letter case)
          --seed N              seed the random source, for a reproducible session
          --lang en|ru          language of the texts (default: the system language)
          --prefs PATH          preference file (default: $XDG_CONFIG_HOME/mindvault/prefs.json)
          --size WxH            window size, from 640x400 to 7680x4320 (default: the last size)
          --fullscreen          start in full screen
          --screenshot PATH     write a PNG of the window after --after seconds, then quit
          --after SECONDS       when to take the --screenshot
          --inspect FILE        keep a JSON snapshot of the scene in FILE (for test tools)
          --write-icons DIR     write the icon as a hicolor theme (PNG 16-512 px, SVG) into DIR, then quit
          --help                show this help
          --version             show the version
        """;
        Assert.Equal(always, CommandLine.Usage(GameCatalog.All));
    }

    [Fact]
    public void The_start_option_takes_the_names_of_the_catalog_it_is_given_and_select_in_any_letter_case()
    {
        // A game outside the usual catalog shows that the accepted names come from the list passed
        // in: "Extra" is found when the list holds EXTRA and is an unknown scene when it does not.
        var extra = new DemoStandIn(new GameId("EXTRA", 30));
        var result = CommandLine.Parse(["--scene", "Extra"], [.. GameCatalog.All, extra]);
        Assert.Equal(extra.Game, result.Options!.Scene);
        // SELECT needs no entry from the caller. The usage text below puts it after the whole
        // list, so an appended game lands between ALLINONE and SELECT.
        Assert.Equal(GameId.SELECT, Valid("--scene", "select").Scene);
        // The message quotes the argument as it was typed, here in lower case.
        Assert.Equal("unknown scene 'extra'", CommandLine.Parse(["--scene", "extra"], GameCatalog.All).Error);
        Assert.Contains(" MAZE ALLINONE EXTRA SELECT (any letter case)", CommandLine.Usage([.. GameCatalog.All, extra]));
    }

    /// <summary>
    /// Both ends of the range are included. The neighbours one pixel outside, 639x400, 640x399 and
    /// 7681x4320, are in the error table below.
    /// </summary>
    [Theory]
    [InlineData("640x400", 640, 400)]
    [InlineData("7680x4320", 7680, 4320)]
    public void Sizes_at_the_limits_are_allowed(string size, int w, int h) => Assert.Equal((w, h), Valid("--size", size).Size);

    /// <summary>
    /// The rows separate three stages: a missing value, a value of the wrong form, and a
    /// well-formed value out of range. So "-800x600" fails on its form but "639x400" on its limits.
    /// 99999999999 is a whole number but exceeds the 32-bit maximum of 2147483647, and "NaN" must
    /// be refused although .NET can parse it as a double. The last rows before those show that
    /// --screenshot and --after are only accepted together.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--scene", "CHESS" }, "unknown scene 'CHESS'")]
    [InlineData(new[] { "--scene", "4" }, "unknown scene '4'")]
    [InlineData(new[] { "--scene", "VOID" }, "unknown scene 'VOID'")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "--seed", "1" }, "--scene needs a value")]
    [InlineData(new[] { "--seed", "x" }, "--seed wants a whole number, not 'x'")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed wants a whole number, not '99999999999'")]
    [InlineData(new[] { "--lang", "de" }, "--lang wants en or ru, not 'de'")]
    [InlineData(new[] { "--size", "639x400" }, "--size 639x400 is outside 640x400 to 7680x4320")]
    [InlineData(new[] { "--size", "640x399" }, "--size 640x399 is outside 640x400 to 7680x4320")]
    [InlineData(new[] { "--size", "7681x4320" }, "--size 7681x4320 is outside 640x400 to 7680x4320")]
    [InlineData(new[] { "--size", "1280*720" }, "--size wants WIDTHxHEIGHT, not '1280*720'")]
    [InlineData(new[] { "--size", "-800x600" }, "--size wants WIDTHxHEIGHT, not '-800x600'")]
    [InlineData(new[] { "--write-icons" }, "--write-icons needs a value")]
    [InlineData(new[] { "--screenshot", "a.png" }, "--screenshot needs --after SECONDS")]
    [InlineData(new[] { "--after", "2" }, "--after needs --screenshot PATH")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "-1" }, "--after wants a number of seconds, not '-1'")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "NaN" }, "--after wants a number of seconds, not 'NaN'")]
    public void Bad_options_say_what_is_wrong(string[] args, string error)
    {
        var result = CommandLine.Parse(args, GameCatalog.All);
        Assert.False(result.IsValid);
        Assert.Equal(error, result.Error);
    }

    [Fact]
    public void Bad_option_prints_one_line_then_the_usage_on_stderr_and_exits_2()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // 10x10 has the right form and fails only on the limits, so this follows a parser error
        // all the way to the exit code.
        int code = Launcher.Run(["--size", "10x10"], output, errors);
        Assert.Equal(Launcher.ExitBadOption, code);
        Assert.Equal("", output.ToString());
        // Splitting at '\n' leaves a '\r' at the end of a line where the platform writes both,
        // which is why the usage line is trimmed before the exact comparison.
        var lines = errors.ToString().Split('\n');
        Assert.StartsWith("mindvault: --size 10x10", lines[0]);
        Assert.Equal("usage: mindvault [options]", lines[1].TrimEnd());
    }

    /// <summary>The files the program writes for tools are only ever regular files; anything else is refused before a window opens.</summary>
    [Theory]
    [InlineData("--inspect", "/dev/full")]
    [InlineData("--inspect", "/tmp")]
    [InlineData("--screenshot", "/dev/null")]
    public void A_file_option_that_names_no_regular_file_prints_one_line_and_exits_2(string option, string path)
    {
        var errors = new StringWriter();
        // --screenshot without --after is an error of its own, so the pair is given in full;
        // otherwise the message would be about the missing option and not about the path.
        string[] args = option == "--screenshot" ? [option, path, "--after", "1"] : [option, path];
        Assert.Equal(Launcher.ExitBadOption, Launcher.Run(args, new StringWriter(), errors));
        // Dropping empty entries removes the piece after the final line break. Exactly one line
        // may remain, so the usage text must not follow here, unlike after an option that fails to
        // parse.
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"mindvault: {option}: {path} is ", line);
    }

    /// <summary>The version has one source, the project file; the program prints that one.</summary>
    private static string ProjectVersion()
    {
        // Climbs from the test binaries until a folder contains the project file, so the tests
        // have to run from a build output inside the source tree.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "src", "Mindvault", "Mindvault.csproj"))) folder = folder.Parent!;
        var project = System.Xml.Linq.XDocument.Load(Path.Combine(folder.FullName, "src", "Mindvault", "Mindvault.csproj"));
        // Single throws unless the project holds exactly one Version element, so a second one,
        // even under a condition, would break this lookup.
        return project.Descendants("Version").Single().Value;
    }

    [Theory]
    [InlineData("--help", "usage: mindvault [options]")]
    [InlineData("--version", "mindvault {0}")]
    public void Help_and_version_print_to_stdout_and_exit_0(string option, string firstLine)
    {
        // Only the version row has a {0} to fill; the help row passes through Format unchanged.
        firstLine = string.Format(firstLine, ProjectVersion());
        var output = new StringWriter();
        Assert.Equal(Launcher.ExitOk, Launcher.Run([option], output, new StringWriter()));
        Assert.Equal(firstLine, output.ToString().Split('\n')[0].TrimEnd());
    }
}
