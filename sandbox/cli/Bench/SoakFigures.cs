using System.Text.RegularExpressions;
using Ostrel.Cli.Tour;
using Ostrel.Driver;
using SkiaSharp;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Cli.Bench;

/// <summary>
/// soak.memory_growth: the process's live memory (client and sandbox, after a full collection) once the character
/// has changed field thirty times (to the lobby and back) and logged out and in again ten times, against what it held
/// after the third field change. The curve goes to artifacts/soak-memory.png. Then soak.errors (<see cref="RunErrors"/>).
/// </summary>
internal static class SoakFigures
{
    private const int FieldChanges = 30;
    private const int Logouts = 10;
    private const string Select = "CharacterInfo/Row/Select";
    private const double SoakHour = 3600;
    private const double SoakFrame = 0.2;
    private const string LoggedError = "the client logged an error:\n";
    private static readonly Regex s_entry = new(@"^\[(Error|Exception)\]", RegexOptions.Multiline);

    public static void Run(BenchWriter writer, Player player)
    {
        var samples = new List<double>();
        for (int change = 1; change <= FieldChanges; change++)
        {
            if (change % 2 == 1)
                TravelStations.GoToTheLobby(player);
            else
                TravelStations.ComeBackToTheField(player);
            samples.Add(LiveMegabytes());
        }
        for (int logout = 0; logout < Logouts; logout++)
        {
            FieldStations.OpenTheSettings(player);
            FieldStations.LogOut(player);
            LogInAgain(player);
            samples.Add(LiveMegabytes());
        }
        writer.Write("soak.memory_growth", samples[^1] / samples[2], 1.1);
        Draw(samples, Path.Combine(Directory.GetCurrentDirectory(), "artifacts", "soak-memory.png"));
    }

    /// <summary>
    /// soak.errors: the errors the client logs in an hour of the realm's clock playing automatically in the field, in
    /// frames of a fifth of a second. A frame that logs errors fails the step; the count goes on with the next frame.
    /// </summary>
    public static void RunErrors(BenchWriter writer, Player player)
    {
        player.Click("Area/PlayType/Manual/Press");
        player.Until(screen => screen.Text("Area/PlayType/Auto/Label") == "자동", timeout: 5, expectation: "automatic play");
        var end = player.Seconds + SoakHour;
        int errors = 0;
        while (player.Seconds < end)
        {
            try
            {
                player.Wait(end - player.Seconds, SoakFrame);
            }
            catch (ScenarioFailure failure) when (failure.Message.StartsWith(LoggedError, StringComparison.Ordinal))
            {
                var logged = failure.Message[LoggedError.Length..];
                errors += Math.Max(1, s_entry.Matches(logged).Count);
                Console.Error.WriteLine("  soak: " + logged.Split('\n', 2)[0]);
            }
        }
        writer.Write("soak.errors", errors, 0);
    }

    /// <summary>From the login choice after a logout back into the field: the guest, its last server if asked, its character.</summary>
    private static void LogInAgain(Player player)
    {
        player.Click(TourScreens.LoginChoice);
        var screen = player.Until(s => s.Shows(TourScreens.RecentLogin) || s.Shows("All/Server0") || s.Shows(Select), timeout: 60);
        if (!screen.Shows(Select))
        {
            player.Click(screen.Shows(TourScreens.RecentLogin) ? TourScreens.RecentLogin : "All/Server0");
            player.Until(s => s.Shows(Select), timeout: 90);
        }
        player.Click(Select);
        player.Until(s => s.Shows("TopRight/Row/Zoom") && !s.Shows("UIRoot/USER/DIALOG/LoadingImage") && !s.Shows("UI_LoadScene"), timeout: 90);
        player.Wait(1.5);
    }

    private static double LiveMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true) / (1024d * 1024d);
    }

    /// <summary>The samples as a line over their steps, the third field change marked.</summary>
    private static void Draw(List<double> samples, string path)
    {
        const int width = 960, height = 400, margin = 48;
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(14, 16, 20));
        using var axis = new SKPaint { IsAntialias = true, Color = new SKColor(120, 112, 96), StrokeWidth = 1, Style = SKPaintStyle.Stroke };
        using var line = new SKPaint { IsAntialias = true, Color = new SKColor(230, 180, 80), StrokeWidth = 2, Style = SKPaintStyle.Stroke };
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(238, 230, 212) };
        using var font = new SKFont(SKTypeface.Default, 14);
        double top = samples.Max() * 1.1, bottom = 0;
        float X(int i) => margin + (width - 2 * margin) * i / (float)Math.Max(1, samples.Count - 1);
        float Y(double mb) => (float)(height - margin - (height - 2 * margin) * (mb - bottom) / (top - bottom));
        canvas.DrawLine(margin, height - margin, width - margin, height - margin, axis);
        canvas.DrawLine(margin, margin, margin, height - margin, axis);
        canvas.DrawLine(X(FieldChanges - 1) + 0.5f, margin, X(FieldChanges - 1) + 0.5f, height - margin, axis);
        canvas.DrawLine(X(2), margin, X(2), height - margin, axis);
        for (int i = 1; i < samples.Count; i++)
            canvas.DrawLine(X(i - 1), Y(samples[i - 1]), X(i), Y(samples[i]), line);
        canvas.DrawText($"live MB after each step: {FieldChanges} field changes, then {Logouts} logouts", margin, margin - 18, SKTextAlign.Left, font, ink);
        canvas.DrawText($"{samples[2]:0.0} MB at the third change, {samples[^1]:0.0} MB at the end", margin, margin - 2, SKTextAlign.Left, font, ink);
        canvas.DrawText($"{top:0}", 6, margin + 4, SKTextAlign.Left, font, ink);
        canvas.DrawText("0", 24, height - margin + 4, SKTextAlign.Left, font, ink);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
