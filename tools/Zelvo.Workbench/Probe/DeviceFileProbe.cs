/*
 * Checks how the game copes when a file it keeps is missing, replaced or refused by the disk. Run
 * plays one short game to make a seed folder, then has Try copy that seed into a fresh folder for
 * each file and case, so no case sees another's damage. Try hands the folder to GameCase, LogCase
 * or SplashCase, which spoil it, exercise the code and return an outcome text with a fault flag.
 * Read-only and full disks are real mounts, recorded in one shared list; they must be unmounted
 * before the temporary root can be deleted.
 */
using System.Diagnostics;
using SkiaSharp;
using Zelvo.Engine.Diagnostics;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Text;
using Zelvo.Game.Shell.Menu;
using Zelvo.Testing;

namespace Zelvo.Workbench.Probe;

/// <summary>
/// Every file the game writes (the preferences, the log, the download cache, the device identity, the splash picture,
/// the local server's world) missing, a folder, a link to a file outside, unwritable while the game runs and on a full disk: the game is
/// played to its first page and quit as the close box does. Prints one line per file and case with what the player
/// met; a case fails when the game stopped, stayed silent where it matters, left a new file behind or touched a file
/// outside. Unwritable and full need a read-only bind mount and a small memory disk; without the rights they are
/// skipped and said so.
/// </summary>
public static class DeviceFileProbe
{
    /// <summary>
    /// Try, Spoil, GameCase, LogCase and SplashCase compare against these exact strings, so a
    /// renamed or added case must be followed there; the compiler does not notice a mismatch.
    /// </summary>
    private static readonly string[] Cases = ["missing", "a folder", "a link", "unwritable", "full disk"];

    /// <summary>
    /// Content of the file the links point to. Touched compares the whole text with it, so even one
    /// character written through a link is noticed.
    /// </summary>
    private const string Outside = "kept outside";

    /// <summary>
    /// Returns 0 without faults and 1 otherwise; a skipped case is no fault. The deadline is looked
    /// at only between cases, so a case already running is finished past the budget.
    /// </summary>
    public static int Run(double minutes)
    {
        var deadline = DateTime.UtcNow.AddMinutes(minutes);
        var root = Path.Combine(Path.GetTempPath(), "zelvo-device-probe-" + Guid.NewGuid().ToString("N"));
        var rows = new List<(string File, string Case, string Outcome, bool Fault)>();
        try
        {
            var seed = Path.Combine(root, "seed");
            // The block disposes this game before the first copy is made, so the seed holds what a
            // finished run leaves on disk.
            using (var first = new GameDriver(seed, language: "English"))
            {
                first.PassStartUp();
                first.Run(2);
            }

            foreach (var file in new[] { "preferences", "world", "download cache", "device identity", "log", "splash picture" })
            {
                foreach (var kind in Cases)
                {
                    // Leaves only the inner loop. The outer loop goes on to the next file, which
                    // meets the same check before its first case, so nothing more is tried.
                    if (DateTime.UtcNow > deadline)
                        break;
                    string outcome;
                    bool fault;
                    // An exception out of one case becomes a fault row, and the remaining cases
                    // still run.
                    try
                    {
                        (outcome, fault) = Try(root, seed, file, kind);
                    }
                    catch (Exception e)
                    {
                        (outcome, fault) = ("stopped: " + e.GetType().Name + ": " + e.Message.Split('\n')[0], true);
                    }

                    rows.Add((file, kind, outcome, fault));
                }
            }
        }
        finally
        {
            // Catches mounts that Try did not take down. The loop walks a copy because Unmount
            // removes entries from the list, and it comes before the delete because files under a
            // read-only mount cannot be removed.
            foreach (var mount in mounts.ToArray())
                Unmount(mount);
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        }

        foreach (var (file, kind, outcome, fault) in rows)
            Console.WriteLine($"{(fault ? "FAULT" : "ok")} | {file} | {kind} | {outcome}");
        var faults = rows.Count(r => r.Fault);
        Console.WriteLine($"{rows.Count} device cases, {faults} faults{(DateTime.UtcNow > deadline ? " (stopped at the time budget)" : "")}");
        return faults == 0 ? 0 : 1;
    }

    private static (string Outcome, bool Fault) Try(string root, string seed, string file, string kind)
    {
        // One folder per case directly under the root: "download cache" with "a link" gives
        // "download-cache-a-link".
        var data = Path.Combine(root, (file + "-" + kind).Replace(' ', '-'));
        // Mounted while the folder is still empty, since a later mount would hide the copied
        // files. Returning here when the mount fails also keeps Fill away from the real disk.
        if (kind == "full disk" && !MountMemoryDisk(data))
            return ("skipped: no memory disk can be mounted here", false);
        Copy(seed, data);
        // Stands beside the data folder, not in it, so the game can reach it only through a link.
        var outside = Path.Combine(root, "outside-" + Path.GetFileName(data));
        File.WriteAllText(outside, Outside);
        try
        {
            return file switch
            {
                "log" => LogCase(data, kind, outside),
                "splash picture" => SplashCase(data, kind, outside),
                _ => GameCase(data, file, kind, outside),
            };
        }
        finally
        {
            // Matched by prefix because LogCase and SplashCase mount a subfolder of the data
            // folder. The newest mount goes first, as an inner one keeps the outer one busy, and
            // the list is copied because Unmount changes it.
            foreach (var mount in mounts.Where(m => m.StartsWith(data, StringComparison.Ordinal)).Reverse().ToList())
                Unmount(mount);
        }
    }

    /// <summary>Where the downloads are kept, inside the data folder's cache folder.</summary>
    private static string Downloads(string data) => Path.Combine(data, "cache", "downloads");

    /// <summary>The path of the file in the data folder (for the cache, every file in it).</summary>
    private static string[] Targets(string data, string file) => file switch
    {
        "preferences" => [Path.Combine(data, "preferences.json")],
        "world" => [Path.Combine(data, "server", "world.json")],
        "device identity" => [Path.Combine(data, "device-id")],
        "download cache" => Directory.Exists(Downloads(data)) ? Directory.GetFiles(Downloads(data), "*", SearchOption.AllDirectories) : [],
        _ => throw new ArgumentOutOfRangeException(nameof(file)),
    };

    /// <summary>Puts the case in place of the file before the game starts; unwritable and full come while it runs.</summary>
    private static void Spoil(string data, string file, string kind, string outside)
    {
        foreach (var target in Targets(data, file))
        {
            switch (kind)
            {
                case "missing":
                    File.Delete(target);
                    break;
                case "a folder":
                    // The file must go first: a folder cannot be created under a name that a file
                    // still holds.
                    File.Delete(target);
                    Directory.CreateDirectory(target);
                    break;
                case "a link":
                    File.Delete(target);
                    File.CreateSymbolicLink(target, outside);
                    break;
            }
        }

        // A linked cache folder as well as linked files.
        if (file == "download cache" && kind == "a link")
        {
            // Done after the loop, so the folder moves out with its files already turned into
            // links, and the game meets a link at both levels.
            var cache = Downloads(data);
            var elsewhere = outside + "-folder";
            Directory.Move(cache, elsewhere);
            File.CreateSymbolicLink(cache, elsewhere);
        }
    }

    /// <summary>
    /// Plays a whole game on the spoiled folder and judges it by what the player sees: it must
    /// reach play or tell of the disk, announce unsaved settings exactly once, throw nothing and
    /// quit.
    /// </summary>
    private static (string, bool) GameCase(string data, string file, string kind, string outside)
    {
        Spoil(data, file, kind, outside);
        var notes = new List<string>();
        var fault = false;
        var stopped = false;
        using (var game = new GameDriver(data, language: "English", allowErrors: true))
        {
            var settingsTold = 0;
            var shown = false;
            // Called after each frame; counts only the change from hidden to shown. A message that
            // stays up for 100 frames counts once, one that vanishes and returns counts twice.
            void Watch()
            {
                var now = Shows(game, "Settings not saved");
                if (now && !shown)
                    settingsTold++;
                shown = now;
            }

            // Up to 2400 frames for the start. A message about the disk ends the wait as well,
            // since with a spoiled world that may be all the player gets.
            for (var i = 0; i < 60 * 40 && !game.StartupDone && !Shows(game, "disk"); i++)
            {
                game.Run(Zelvo.Testing.EngineDriver.FrameSeconds);
                Watch();
            }

            if (kind is "unwritable" or "full disk")
            {
                // The disk turns against the game only now, after a normal start, so the refusal
                // meets saves made while it runs. Leaving early still disposes the game.
                if (kind == "unwritable" && !MakeReadOnly(data))
                    return ("skipped: no read-only mount can be made here", false);
                if (kind == "full disk")
                    Fill(data);
                // Something the game keeps: a setting, and a change on the server.
                game.Driver.Engine.Preferences.SetString("Probe", kind);
                // Saving at once makes the refusal happen inside the watched frames, not only at
                // quitting.
                game.Driver.Engine.Preferences.Save();
                if (file == "world")
                    game.OpenMenuPastMessages(MenuEntry.Manager);
            }

            // The "or" belongs to the pattern, so this reads as the world file with either of the
            // two kinds. The answer is only noted in the row and does not set the fault flag.
            if (file == "world" && kind is "unwritable" or "full disk")
                notes.Add(ServerRefusal(game));
            // Another 480 frames give a message time to appear, and to appear a second time if the
            // game repeats itself.
            for (var i = 0; i < 60 * 8; i++)
            {
                game.Run(Zelvo.Testing.EngineDriver.FrameSeconds);
                Watch();
            }

            notes.Add(game.StartupDone ? "plays" : Shows(game, "disk") ? "told the server cannot save" : "stuck at start: " + game.OnShow());
            if (!game.StartupDone && !Shows(game, "disk"))
                fault = true;
            if (game.Driver.Engine.Preferences.SaveFailure != null)
            {
                notes.Add(settingsTold == 1 ? "told once that settings are not saved" : $"told {settingsTold} times that settings are not saved");
                // Silence (0) and nagging (2 or more) are both faults once a save has failed.
                fault |= settingsTold != 1;
            }

            if (game.Thrown.FirstOrDefault() is { } thrown)
            {
                notes.Add("threw: " + thrown.Split('\n')[0]);
                fault = true;
            }

            try
            {
                game.Driver.Engine.Quit();
                game.Driver.Frames();
                notes.Add(game.Host.QuitCalled ? "quits cleanly" : "does not quit");
                fault |= !game.Host.QuitCalled;
            }
            catch (Exception e)
            {
                stopped = true;
                notes.Add("quit stopped by " + e.GetType().Name + ": " + e.Message.Split('\n')[0]);
            }
        }

        // The single bars evaluate every operand, so both checks run and add their notes even when
        // a fault is already known. The mounts are still in place here; Try removes them
        // afterwards.
        fault |= stopped | Leftovers(data, notes) | Touched(outside, notes);
        return (string.Join("; ", notes), fault);
    }

    /// <summary>Asks the server for a change while its disk refuses it, as the game would: the reply must say so.</summary>
    private static string ServerRefusal(GameDriver game)
    {
        // A plain HTTP call past the game's own client, so the server's words are read directly.
        // An answer without "disk" is quoted up to 80 characters.
        using var http = new HttpClient { BaseAddress = game.Server.BaseAddress, Timeout = TimeSpan.FromSeconds(30) };
        using var body = new StringContent("data[User][unique_id]=probe-refusal&data[User][language]=en", System.Text.Encoding.UTF8, "application/x-www-form-urlencoded");
        var reply = http.PostAsync("users/login", body).GetAwaiter().GetResult().Content.ReadAsStringAsync().GetAwaiter().GetResult();
        return reply.Contains("disk", StringComparison.Ordinal) ? "a change is refused saying the disk refused it" : "a change answered " + reply[..Math.Min(80, reply.Length)];
    }

    private static (string, bool) LogCase(string data, string kind, string outside)
    {
        var path = Path.Combine(data, "logs", "zelvo.log");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a link":
                File.CreateSymbolicLink(path, outside);
                break;
            // The guard itself makes the mount. On success it is false, no other case matches, and
            // the method goes on with the folder read-only.
            case "unwritable" when !MakeReadOnly(Path.GetDirectoryName(path)!):
                return ("skipped: no read-only mount can be made here", false);
            case "full disk":
                Fill(data);
                break;
        }

        var log = new Log(path);
        var warnings = 0;
        // Counts the log's warnings about itself, which must be exactly one when it gives up on
        // its file.
        log.Written += (level, tag, _) => warnings += level == LogLevel.Warning && tag == "Log" ? 1 : 0;
        // Over 400,000 characters in all, so a failing file is met again and again and a repeated
        // warning would show.
        for (var i = 0; i < 2000; i++)
            log.Info("Probe", "a line of the game's log " + new string('x', 200));
        log.Close();
        var notes = new List<string> { log.FileFailure == null ? "written" : $"given up, said {warnings} time(s)" };
        // "And" binds before "or": giving up without exactly one warning is a fault, and giving up
        // at all is one when the file was merely missing.
        var fault = log.FileFailure != null && warnings != 1 || kind == "missing" && log.FileFailure != null;
        fault |= Touched(outside, notes);
        return (string.Join("; ", notes), fault);
    }

    private static (string, bool) SplashCase(string data, string kind, string outside)
    {
        var path = Path.Combine(data, "cache", "splash-English.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var bitmap = new SKBitmap(64, 36);
        bitmap.Erase(SKColors.SeaGreen);
        using var picture = SKImage.FromBitmap(bitmap);
        // Saved by the same class that loads it below, so the other cases start from a picture in
        // the form it expects.
        if (kind != "missing")
            new KeptPicture(path).Save(picture);
        switch (kind)
        {
            case "a folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case "a link":
                // Outside stands a picture the game never drew.
                using (var other = SKImage.FromBitmap(bitmap))
                    new KeptPicture(outside + ".png").Save(other);
                File.Delete(path);
                File.CreateSymbolicLink(path, outside + ".png");
                break;
            case "unwritable" when !MakeReadOnly(Path.GetDirectoryName(path)!):
                return ("skipped: no read-only mount can be made here", false);
            case "full disk":
                Fill(data);
                break;
        }

        var kept = new KeptPicture(path);
        using var read = kept.Load();
        var saved = kept.Save(picture);
        var notes = new List<string> { (read == null ? "none shown early" : "shown early") + ", " + (saved ? "kept" : "not kept (the game's own splash still comes)") };
        // The link leads to a valid picture, so a loaded one proves that the link was followed.
        var fault = kind == "a link" && read != null;
        fault |= Leftovers(data, notes) | Touched(outside, notes);
        return (string.Join("; ", notes), fault);
    }

    /// <summary>
    /// Only labels active in the scene count, and the match is case-sensitive.
    /// </summary>
    private static bool Shows(GameDriver game, string words) =>
        game.Scene.Root.SelfAndDescendants().Any(n => n.ActiveInHierarchy && n.Get<Label>() is { } l && l.Text.Contains(words, StringComparison.Ordinal));

    /// <summary>New files of writes cut short, left beside the files they were to replace.</summary>
    private static bool Leftovers(string data, List<string> notes)
    {
        var left = Directory.GetFiles(data, "*", SearchOption.AllDirectories).Where(f => f.EndsWith(".new", StringComparison.Ordinal) || f.EndsWith(".tmp", StringComparison.Ordinal)).ToList();
        if (left.Count == 0)
            return false;
        notes.Add("left " + string.Join(", ", left.Select(Path.GetFileName)));
        return true;
    }

    private static bool Touched(string outside, List<string> notes)
    {
        if (File.ReadAllText(outside) == Outside)
            return false;
        notes.Add("wrote into the file outside");
        return true;
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        // Folders first, so that each file finds its parent. Lock files of the seed run stay
        // behind.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            if (!file.EndsWith(".lock", StringComparison.Ordinal))
                File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
        }
    }

    // ---- the disk's refusals, by mounts (the probe runs them only where it has the rights) ----

    private static readonly List<string> mounts = [];

    /// <summary>
    /// True only when the command ends with code 0; a missing command gives false, which callers
    /// report as a skipped case. Arguments go as a list, so paths need no quoting.
    /// </summary>
    private static bool Mount(params string[] args)
    {
        var start = new ProcessStartInfo("mount") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit(10_000);
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>A small memory disk at the folder, filled up later by <see cref="Fill"/>.</summary>
    private static bool MountMemoryDisk(string dir)
    {
        Directory.CreateDirectory(dir);
        if (!Mount("-t", "tmpfs", "-o", "size=4m", "tmpfs", dir))
            return false;
        mounts.Add(dir);
        return true;
    }

    /// <summary>Leaves no room on the memory disk of the folder.</summary>
    private static void Fill(string dir)
    {
        // The writes end only when the disk refuses one, so the folder must lie on the 4 MB memory
        // disk: about 64 blocks of 64 KB.
        try
        {
            using var filler = new FileStream(Path.Combine(dir, "filler"), FileMode.Create);
            var block = new byte[64 << 10];
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>The folder bound over itself read-only, as a disk gone read-only under the running game.</summary>
    private static bool MakeReadOnly(string dir)
    {
        if (!Mount("--bind", dir, dir))
            return false;
        // Recorded before the second step, so the bind is still undone if the read-only remount
        // fails. Binding first confines the read-only state to this folder.
        mounts.Add(dir);
        return Mount("-o", "remount,ro,bind", dir);
    }

    private static void Unmount(string dir)
    {
        // One umount for each time the folder was recorded. The entry goes first, so a failed
        // umount is not tried again.
        while (mounts.Remove(dir))
        {
            var start = new ProcessStartInfo("umount") { RedirectStandardError = true };
            start.ArgumentList.Add(dir);
            using var process = Process.Start(start)!;
            process.WaitForExit(10_000);
        }
    }
}
