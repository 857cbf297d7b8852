using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using RoboSteps.Game.Levels;

namespace RoboSteps.Tools.LevelReport;

/// <summary>
/// Prints the course of every level file: the winning programs within the strips' capacities, their distinct
/// routes, the shortest win, whether the coins are a choice, and the stars of the expected program. Then, per
/// theme, the pairs of levels that mirror each other or share an expected program.
///
///     dotnet run --project tools/LevelReport [-- LEVEL-FOLDER] [--level 1-08] [--programs N]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? folder = null;
        string? only = null;
        int list = 0;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--level" && i + 1 < args.Length) only = args[++i];
            else if (args[i] == "--programs" && i + 1 < args.Length && int.TryParse(args[i + 1], out list)) i++;
            else if (args[i] is "-h" or "--help" || args[i].StartsWith("--", StringComparison.Ordinal))
            {
                Console.WriteLine("usage: LevelReport [LEVEL-FOLDER] [--level ID] [--programs N]");
                return args[i] is "-h" or "--help" ? 0 : 2;
            }
            else folder = args[i];
        }
        folder ??= ContentPaths.LevelsFolder;
        if (!Directory.Exists(folder)) { Console.Error.WriteLine($"no level folder at {folder}"); return 2; }

        var set = LevelLoader.LoadAll(folder);
        Console.WriteLine($"Levels in {Path.GetFullPath(folder)}: {set.Levels.Count} loaded, {set.Errors.Count} refused");
        foreach (string e in set.Errors) Console.WriteLine("  refused: " + e);
        Console.WriteLine();
        // len: the blocks the child places in the expected program; shortest / all-coins: the fewest blocks of a win,
        // and of a win with every coin; coin: "choice" where a win can leave a coin, "free" where every win takes all
        Console.WriteLine("level  match  route  len  shortest  all-coins  wins          routes    coin     stars  expected");
        int faults = set.Errors.Count;
        var bounds = new List<string>();
        foreach (var level in set.Levels.Where(l => only == null || l.Id == only))
        {
            if (CourseRules.For(level.Theme) == null) { Console.WriteLine($"{level.Id}   no course rules for theme {level.Theme}"); continue; }
            var r = CourseAnalysis.Analyse(level);
            if (r.Bound != "") bounds.Add($"theme {level.Theme}: {r.Bound} (len, shortest and all-coins count strip cells)");
            if (!r.Expected.Won || !r.Expected.TookEveryCoin) faults++;
            string coin = r.Expected.CoinsTotal == 0 ? "none" : r.CoinIsAChoice ? "choice" : "free";
            string routes = level.IsLoopTheme ? "-" : (r.RoutesAtLeast ? ">=" : "") + r.WinningRoutes;
            Console.WriteLine(
                $"{level.Id,-6} {(level.NeedMatchOnStart ? "tutor" : level.NeedMatch ? "match" : "free"),-6} {(level.appearPath ? "shown" : "-"),-6} " +
                $"{CourseAnalysis.ChildBlocks(level),3}  {Show(r.ShortestWin),8}  {Show(r.ShortestWinWithEveryCoin),9}  " +
                $"{r.WinningPrograms,-12}  {routes,-8}  {coin,-7}  {r.ExpectedStars,5}  " +
                $"{Program_(level)}{(r.Expected.Won ? "" : "  NOT WON: " + r.Expected)}");
            if (list > 0)
            {
                foreach (var program in CourseAnalysis.WinningProgramList(level).Take(list))
                {
                    var run = level.LockMain && !level.LockFun && !level.IsLoopTheme ? CourseAnalysis.Run(level, level.Main.Preset, program) : CourseAnalysis.Run(level, program, CourseRules.For(level.Theme)!.PresetFun(level));
                    Console.WriteLine($"         {(run.TookEveryCoin ? "all coins" : $"coins {run.CoinsTaken}/{run.CoinsTotal}"),-10}  {string.Join(" ", program.Select(Entry))}");
                }
                if (r.WinningPrograms > list) Console.WriteLine($"         ... and {r.WinningPrograms - list} more");
            }
        }
        foreach (string bound in bounds.Distinct()) Console.WriteLine("search bound: " + bound);
        foreach (int theme in set.Levels.Select(l => l.Theme).Distinct().OrderBy(t => t))
        {
            var levels = set.OfTheme(theme).ToList();
            foreach (var (a, b) in CourseAnalysis.MirrorPairs(levels)) { Console.WriteLine($"mirror pair: {a.Id} / {b.Id}"); faults++; }
            foreach (var (a, b) in CourseAnalysis.SharedAnswers(levels)) { Console.WriteLine($"same expected program: {a.Id} / {b.Id}"); faults++; }
        }
        return faults == 0 ? 0 : 1;
    }

    /// <summary>A program entry as printed: a repeat in brackets with its count and body.</summary>
    static string Entry(string entry) => entry.Contains(' ') ? "[" + entry + "]" : entry;

    static string Show(int length) => length == 0 ? "-" : length.ToString();

    static string Program_(LevelFile level) =>
        string.Join(" ", CourseAnalysis.ExpectedProgram(level).Select(Entry)) + (level.FunOrderAnswers.Count > 0 ? " | fun: " + string.Join(" ", level.FunOrderAnswers) : "");
}
