using Quillanor.App;

namespace Quillanor.Desktop;

internal static class Program
{
    private const bool IsDebugBuild =
#if DEBUG
        true;
#else
        false;
#endif

    private static int Main(string[] args) => Options.Run(args, Run, Console.Out, Console.Error);

    private static int Run(Options options)
    {
        try
        {
            using var signals = new QuitSignals();
            using var data = DataFolder.Open(options.DataDirectory);
            using var log = new LogFile(data.FullPath);
            try
            {
                Play(options, data, log, signals);
                return 0;
            }
            catch (Exception error)
            {
                log.Write(LogLevel.Error, error.ToString());
                throw;
            }
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"quillanor: {Explain(error)}");
            return 1;
        }
    }

    private static void Play(Options options, DataFolder data, LogFile log, QuitSignals signals)
    {
        NativeHeap.KeepSmall();
        var content = ContentFolder.ReadAhead(Host.ShippedContentFolder);
        using var display = new SdlSession();
        using var window = GameWindow.Open(options.Renderer, data.FullPath, log);
        using var game = new Runtime(new Host
        {
            DataFolder = data.FullPath,
            Log = log,
            Device = new SdlDevice(),
            Seed = Random.Shared.Next(),
            IsDebugBuild = IsDebugBuild,
            WorksAhead = true,
        });
        using var sound = new SoundDevice(AudioMixer.Current);

        QuillanorGame.Launch(game, content.GetAwaiter().GetResult());
        window.SetIcon(Pictures.Get("ui/app_icon"));
        new FrameLoop(game, window, sound, signals).Run();
    }

    private static string Explain(Exception error) => error switch
    {
        StartupException => error.Message,
        ContentException content => $"the game's content is damaged: {content.Problems[0]}",
        _ => $"stopped by an error (see the log in the data folder): {error.GetBaseException().Message.Split('\n')[0]}",
    };
}
