/*
 * Checks the facts about the device that the client reports: its id, advertising id, platform
 * texts and custom group, and the sign-in request that carries them. The fetcher is static and
 * works on the settings of the world that is open, so each test that uses stored values opens a
 * world before it calls it. A restart is played by closing one world and opening another over the
 * same data folder.
 */
using Engine;
using Engine.Storage;
using GameUtil;
using NuboClient;

namespace Game.Tests.Client;

public sealed class DeviceInfoTests
{
    [Fact]
    public void TheDeviceIdLastsAcrossRestartsOnOneSettingsFileAndIsNewWithoutIt()
    {
        // A folder name made from a new Guid has no settings file yet, so the first world has to
        // make its own id.
        var dir = Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));
        string first;
        using (new GameWorld(dataDir: dir, keepDataDir: true))
        {
            first = NuboDeviceCommonInfoFetcher.DeviceId();
            Assert.Matches("^[0-9a-f]{16}$", first);
            Assert.Equal(first, NuboDeviceCommonInfoFetcher.DeviceId());
            // The original id has to equal the device id, so on the desktop the two calls give one
            // value.
            Assert.Equal(first, NuboDeviceCommonInfoFetcher.OriginalDeviceId());
        }
        using (new GameWorld(dataDir: dir, keepDataDir: true))
            Assert.Equal(first, NuboDeviceCommonInfoFetcher.DeviceId());
        // With the settings file gone the folder holds no earlier id for the next world to read,
        // so a new one must be made.
        File.Delete(Path.Combine(dir, DataFolder.SettingsFileName));
        using (new GameWorld(dataDir: dir))
        {
            var again = NuboDeviceCommonInfoFetcher.DeviceId();
            Assert.Matches("^[0-9a-f]{16}$", again);
            Assert.NotEqual(first, again);
        }
    }

    [Fact]
    public void TheAdvertisingIdFetchAnswersOnceLaterOnTheMainThreadWithAnEmptyId()
    {
        using var w = new GameWorld();
        var main = Environment.CurrentManagedThreadId;
        var answers = new List<(bool Success, bool OnMain, string Id)>();
        // The callback notes the thread it runs on and reads the id at that moment, so the list
        // shows how often, where and with what the answer came.
        NuboDeviceCommonInfoFetcher.StartFetch(ok => answers.Add((ok, Environment.CurrentManagedThreadId == main, NuboDeviceCommonInfoFetcher.AdvertiseId())));
        Assert.Empty(answers);
        // A second answer within these three frames would add an entry and break the comparison
        // with a list of one.
        w.Step(3);
        Assert.Equal(new[] { (true, true, "") }, answers);
        Assert.Equal("", NuboDeviceCommonInfoFetcher.OriginalAdvertiseId());
    }

    [Fact]
    public void TheDesktopSendsNoSavedUserNameAndKeepsThePlatformTextTheServerKnows()
    {
        using var w = new GameWorld();
        Assert.Equal("", NuboDeviceCommonInfoFetcher.DeviceSavedUserName());
        Assert.Equal("Android", NuboDeviceCommonInfoFetcher.Platform());
        Assert.Equal("CN", NuboDeviceCommonInfoFetcher.LocalLanguageCode());
        Assert.Equal("", NuboDeviceCommonInfoFetcher.Carrier());
        // One word without spaces, a space and three dotted numbers, such as "Linux 6.1.0".
        Assert.Matches(@"^\S+ \d+\.\d+\.\d+$", NuboDeviceCommonInfoFetcher.OSTypeVersion());
        Assert.Equal("Desktop", NuboDeviceCommonInfoFetcher.DeviceModel());
        // The model is plain "Desktop" until the screen has a display size; then width and height
        // are added to it.
        w.Host.Runtime.Screen.DisplaySize = (1920, 1080);
        Assert.Equal("Desktop 1920x1080", NuboDeviceCommonInfoFetcher.DeviceModel());
    }

    /// <summary>
    /// "é" and "?" must land in one group. An encoding that turns characters outside ASCII into "?"
    /// hashes them alike, while UTF-8 would hash them apart.
    /// </summary>
    [Theory]
    [InlineData("abc", "group_3")]
    [InlineData("", "group_3")]
    [InlineData("é", "group_2")]
    [InlineData("?", "group_2")]
    public void TheCustomGroupComesFromTheLastThreeDigitsOfTheDigest(string deviceId, string group) =>
        Assert.Equal(group, NuboDeviceCommonInfoFetcher.GroupOf(deviceId));

    [Fact]
    public void TheCustomGroupIsMadeOnceAndAStoredOneSurvivesARestart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ravo-tests", Guid.NewGuid().ToString("N"));
        using (new GameWorld(dataDir: dir, keepDataDir: true))
        {
            var made = NuboDeviceCommonInfoFetcher.UmengChannelString();
            Assert.Equal(NuboDeviceCommonInfoFetcher.GroupOf(NuboDeviceCommonInfoFetcher.DeviceId()), made);
            // The id changes after the group was made. The next call must return the stored group
            // and not derive one from the new id.
            GameSettings.SetString(DeviceCommonInfoDesktop.DeviceIdKey, "another");
            Assert.Equal(made, NuboDeviceCommonInfoFetcher.UmengChannelString());
            NuboDeviceCommonInfoFetcher.SetUmengChannelString("group_4");
        }
        using (new GameWorld(dataDir: dir))
            Assert.Equal("group_4", NuboDeviceCommonInfoFetcher.UmengChannelString());
    }

    [Fact]
    public void TheSignInSendsTheStoredGroupAndTheDeviceFacts()
    {
        using var server = new LoopbackServer(LoopbackServer.Reply.Status(200, "OK", "{\"user\":{\"user_id\":\"u1\"}}"));
        using var w = new ServerWorld().Point(server.BaseAddress);
        // The group is stored before the sign-in, so the body must show this value and not one
        // derived from the device id.
        NuboDeviceCommonInfoFetcher.SetUmengChannelString("group_2");
        NuboClient.Client.Login(null, null);
        w.Settle();
        var body = Assert.Single(server.Requests).BodyText;
        Assert.Contains("\"custom_group\":\"group_2\"", body, StringComparison.Ordinal);
        Assert.Contains("\"device_id\":\"" + NuboDeviceCommonInfoFetcher.DeviceId() + "\"", body, StringComparison.Ordinal);
        Assert.Contains("\"platform\":\"Android\"", body, StringComparison.Ordinal);
        Assert.Contains("\"advertise_id\":\"\"", body, StringComparison.Ordinal);
        Assert.Contains("\"category\":\"Organic\"", body, StringComparison.Ordinal);
    }
}
