/*
 * Checks what happens before and around launch: where settings come from, which ones are refused,
 * the opening picture, the command line, the data folder and the embedded server. Settings tests
 * write settings.json to a temporary folder, fill a dictionary that takes the place of the process
 * environment, and read both through SettingsReader. Read also passes arguments through
 * CommandLine, while Reader leaves the command line out. xUnit creates a new instance for each
 * case, so folder and variables start empty and Dispose removes the folder.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Ulvanta.App;
using Ulvanta.Desktop;
using Ulvanta.Ludo.Launch;
using Ulvanta.Tests.Core;

namespace Ulvanta.Tests.App;

public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// Has the 128 characters that the reader demands of api_token.
    /// </summary>
    static readonly string Token = new('a', 128);

    readonly TempFolder folder = new();
    readonly Dictionary<string, string> environment = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_command_line_wins_over_variables_and_those_over_the_file()
    {
        // With no file, variables or arguments there are no settings at all, which is not an
        // error.
        Assert.Null(Read());
        WriteSettings();
        // Each host is set in one more source than the last: admin in the file, socket also in a
        // variable, website in all three. The capital and the trailing slash must be gone from the
        // result, and plain http is accepted for localhost.
        environment["ULVANTA_SOCKET_HOST"] = environment["ULVANTA_WEBSITE_HOST"] = "https://Variable.test/";

        var settings = Read("--website-host", "http://localhost:8080");

        Assert.Equal(new AppSettings("https://file.test", "https://variable.test", "http://localhost:8080", Token), settings);
    }

    // Painted early at the size most windows have; a window at another scale gets it stretched, one of another shape anew.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1000, 900)]
    public void The_window_opens_on_its_picture_at_any_size(int width, int height)
    {
        using var opening = new WindowOpening(LoadingManager.Opening).PictureFor(new SKSizeI(width, height));
        using var shown = SKBitmap.FromImage(opening);
        using var painted = new SKBitmap(width, height);
        // Painted directly at the requested size, as the measure for the picture that may have
        // been stretched.
        using (var canvas = new SKCanvas(painted))
            LoadingManager.Opening.Paint(canvas, new Vector2(width, height));

        var off = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (a, b) = (shown.GetPixel(x, y), painted.GetPixel(x, y));
                // Stretching blurs edges slightly, so a pixel counts as different when its three
                // channels are off by more than 24 together. Fewer than one in 200 may be: at 1280
                // by 720, under 4608.
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 24) off++;
            }
        }

        Assert.Equal((width, height), (shown.Width, shown.Height));
        Assert.True(off < width * height / 200, $"{off} pixels differ");
    }

    /// <summary>
    /// The host 127.0.0.1.evil.test merely begins like the local address, so it gets no exception
    /// from https.
    /// </summary>
    [Theory]
    [InlineData("admin_host", "http://admin.test", "admin_host must be https")]
    [InlineData("admin_host", "http://127.0.0.1.evil.test", "admin_host must be https")]
    [InlineData("admin_host", "admin.test", "admin_host must be a scheme and a host")]
    [InlineData("socket_host", "https://game.test/path", "socket_host must be a scheme and a host")]
    [InlineData("socket_host", null, "socket_host is missing")]
    [InlineData("api_token", null, "api_token is missing")]
    [InlineData("api_token", "s3cret", "api_token must be 128")]
    [InlineData("adminHost", "https://admin.test", "unknown setting \"adminHost\"")]
    public void A_bad_setting_is_named_in_one_line(string name, string? value, string complaint)
    {
        WriteSettings(name, value);

        var refusal = Assert.Throws<StartupException>(() => Read());

        Assert.Equal(2, refusal.ExitCode);
        Assert.Contains(complaint, refusal.Message);
        // The message must fit on one line and must not repeat the token it refuses.
        Assert.DoesNotMatch("\n|s3cret", refusal.Message);
    }

    [Fact]
    public void Ludo_is_set_up_from_the_file_and_the_variables_and_checks_its_page()
    {
        Assert.Equal(LudoSettings.Default, Reader().ReadLudo());

        WriteSettings("ludo_first_time", "true");
        environment["ULVANTA_LUDO_AUTH_TOKEN"] = "t0ken";
        environment["ULVANTA_LUDO_RATE_US_PAGE"] = "https://rate.test/ludo";
        Assert.Equal(new LudoSettings("t0ken", IsFirstTime: true, RateUsPage: "https://rate.test/ludo"), Reader().ReadLudo());

        environment["ULVANTA_LUDO_RATE_US_PAGE"] = "file:///etc/passwd";
        Assert.Contains("ludo_rate_us_page must be an https address", Assert.Throws<StartupException>(() => Reader().ReadLudo()).Message);
        // Taken out so that the next refusal can come from ludo_first_time and not from the page.
        environment.Remove("ULVANTA_LUDO_RATE_US_PAGE");
        WriteSettings("ludo_first_time", "yes");
        Assert.Contains("ludo_first_time must be true or false", Assert.Throws<StartupException>(() => Reader().ReadLudo()).Message);
    }

    /// <summary>
    /// Requests for information exit with 0 and mistakes with 2: an unknown renderer, an option
    /// without its value, a misspelt name. The launch callback must not run for any of them.
    /// </summary>
    [Theory]
    [InlineData(0, "--help")]
    [InlineData(0, "--version")]
    [InlineData(2, "--renderer", "vulkan")]
    [InlineData(2, "--admin-host")]
    [InlineData(2, "--adminhost", "https://admin.test")]
    public void Help_version_and_mistakes_are_answered_without_launching(int exitCode, params string[] args)
    {
        var launched = false;

        var code = CommandLine.Run(args, _ =>
        {
            launched = true;
            return 0;
        });

        Assert.Equal((exitCode, false), (code, launched));
    }

    [Fact]
    public void A_data_folder_serves_one_copy_at_a_time_and_keeps_each_servers_login_apart()
    {
        // The block releases the folder before it is opened again below; while it is held, a
        // second DataFolder throws.
        using (var first = new DataFolder(folder.Root))
        {
            Assert.Contains("already running", Assert.Throws<StartupException>(() => new DataFolder(folder.Root)).Message);
            var store = first.OpenStore("https://one.test", NullLogger.Instance);
            store.Set("id", "7");
            // Puts the id on disk, where the second folder object has to find it.
            store.Flush();
        }

        using var second = new DataFolder(folder.Root);
        // The port is part of a server's identity, so the same host on 8443 sees no id, and
        // neither does a null host.
        string?[] hosts = ["https://one.test", "https://one.test:8443", null];
        Assert.Equal(["7", "", ""], hosts.Select(host => second.OpenStore(host, NullLogger.Instance).Get("id")));
    }

    [Fact]
    public async Task A_request_waits_for_the_local_server_whose_notices_show_in_the_window()
    {
        await using var server = new EmbeddedServer(folder["server"], NullLogger.Instance);
        // The handler is given the server's Ready, so a request can be made at once and waits
        // until the server is up.
        using var network = new NetworkHandler(server.Ready);
        using var rig = new CoreRig(parts => parts with { Settings = server.Settings, Http = network });
        // Has to come before the request, whose OTP notice is then shown as a toast.
        server.ReportTo(rig.App);

        var form = new Form { { "mobile", "9876543210" }, { "type", "register" } };
        Assert.Equal(200, rig.Run(() => rig.App.Api.Post<Reply>(Configuration.Usersendotp, form)).code);

        Assert.Matches(@"\b\d{4,6}\b", Assert.Single(rig.Toasts));
    }

    /// <summary>
    /// A name alone removes that setting, and a name with a value replaces it or adds an unknown
    /// one. With neither, the file is valid.
    /// </summary>
    void WriteSettings(string? name = null, string? value = null)
    {
        var values = new[] { "admin_host", "socket_host", "website_host" }.ToDictionary(host => host, _ => "https://file.test");
        values["api_token"] = Token;
        if (name is not null) values.Remove(name);
        if (value is not null) values[name!] = value;
        File.WriteAllText(folder["settings.json"], Json.Write(values));
    }

    AppSettings? Read(params string[] args)
    {
        // Filled by the launch callback, so the arguments must be ones that CommandLine accepts.
        LaunchOptions? options = null;
        CommandLine.Run(args, given =>
        {
            options = given;
            return 0;
        });
        return new SettingsReader(folder["settings.json"], environment.GetValueOrDefault, options!.Settings).Read();
    }

    SettingsReader Reader() => new(folder["settings.json"], environment.GetValueOrDefault, new Dictionary<string, string?>());
}
