namespace Mulbrecook.Desktop.CommandLine;

/// <summary>The text printed by <c>--help</c> and after a refused command line.</summary>
public static class Usage
{
    /// <summary>The usage text.</summary>
    public const string Text = """
        Usage: mulbrecook [options]

          --data-dir DIR        where saves and the log live
                                (default: $XDG_DATA_HOME/mulbrecook, else ~/.local/share/mulbrecook)
          --size WxH            window size in pixels (default 1280x720)
          --fullscreen          start in full screen; F11 and Alt+Enter toggle it
          --mute                no sound device
          --seed N              fixed random seed
          --now ISO-8601        start the local clock at that moment (1970 to 9000); it runs on from there
          --headless            no window and no sound device; fixed 60 Hz steps as fast as possible
          --script FILE         run an automation script (at most 4 MB, lines of at most 4096 characters), then exit (1 at the first failed line)
          --screenshot FILE     with --seconds S: write a PNG after S seconds of game time, then exit
          --seconds S           run S seconds of game time (then quit, take the screenshot, or bench)
          --play MODE ...       open a level at once: campaign WORLD LEVEL, time-attack or championship
          --scene NAME          open a registered scene at once (TestCard shows every element kind)
          --ads ok|none|fail    rewarded videos load, never load, or fail to load
          --contact-sheet DIR   write a PNG sheet of every sprite per sheet, then exit
          --simulate            print the playing bot's table for every campaign level, then exit
          --records             print the player's record (bests, figures, achievements) as JSON, then exit
          --bench N             measure N unthrottled frames of the current scene
          --bench-state STATE   with --bench or --screenshot: play into gameplay, main-menu or level-chooser first
          --bench-baseline N    alone: the same over an empty scene; with --bench: then N frames
                                of the benched frame redrawn with bare Raylib calls, and the ratio
          --bench-played N      the bot plays campaign level N of world 1 in the window: frame
                                times (median, 99th percentile, longest) and allocations; with
                                --seconds S it plays on, level after level, for S s of game time
          --startup-report      print the time from process start to the first frame of each scene
          --sound-log FILE      at the end, write one line per sound the device started or stopped
                                (output frame, sound, pitch, volume)
          --texture-list FILE   at the end, write one line per texture the window holds
                                (render or texture, width, height, pixel format)
          --fps N               draw at most N frames a second (default: the display settings', 60)
          --render-cap          draw the scene at most 1920x1080 and scale it up to the window
          --draw-all            draw every item every frame over its whole box (for comparisons)
          --verbose             echo the debug log to the console
          --version             print the version
          --help                this text

        Exit codes: 0 done, 1 a script's expect failed, 2 a bad command line or an unusable file.
        """;
}
