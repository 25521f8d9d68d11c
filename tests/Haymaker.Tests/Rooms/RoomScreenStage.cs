using System.Numerics;
using System.Text;
using Haymaker.App;
using Haymaker.Gameplay;
using Haymaker.Platform.Ads;
using Haymaker.Platform.Logging;
using Haymaker.Platform.Scene;
using Haymaker.Platform.Storage;
using Haymaker.Platform.UI;
using Haymaker.Profile;
using Haymaker.Rooms;
using Haymaker.Tests.Support;
using Haymaker.Ui;

namespace Haymaker.Tests.Rooms;

/// <summary>
/// The game started into its first level with the room screen at hand. A room the game does not ship yet is stood in
/// for by a bare one of the same pieces (one per catalogue row, nothing drawn), so the screen's rules run on a real room.
/// </summary>
internal sealed class RoomScreenStage : IDisposable
{
    public const string Screen = "RoomPopup/";

    private static readonly Lazy<ContentFixture> Content = new(MakeContent);

    public RoomScreenStage(IKeyValueStore? store = null, RewardedScript? rewarded = null, bool start = true)
    {
        Game = new GameScope(store, new GameOptions { Headless = true, Rewarded = rewarded }, Content.Value.Root);
        if (start)
        {
            Game.Started();
        }
    }

    public GameScope Game { get; }

    public Haymaker.Platform.Hosts.HeadlessHost Host => Game.Host;

    public UIController UI => UIController.Instance;

    public RoomPopup Popup => UI.RoomPopup!;

    public RoomShopPopup Shop => UI.RoomShopPopup!;

    public IKeyValueStore Store => Game.Scope.Engine.Store;

    public IEnumerable<string> Logged(LogLevel level) => Game.Scope.Logged.Where(l => l.Level == level).Select(l => l.Message);

    public RoomCellView Cell(int id) => Popup.roomsCellView.Single(c => c.CellID == id);

    public RoomItem Piece(int id) => Popup.CurrentRoom!.items.Single(i => i.ID == id);

    /// <summary>Opens the room screen on <paramref name="room"/> as the menu's button does, past the fade and the room's first frame.</summary>
    public RoomScreenStage Opened(int room = 1, int lastLevel = 45)
    {
        SectionSettings.LastLevel = lastLevel;
        UI.GamePlay?.OnClose();
        UI.MainMenu?.OnOpen();
        // A quest waiting opens its popup over the menu by itself, and closing it opens the gifts: both are put away,
        // as a player does before pressing the room button under them.
        if (UI.DailyQuestPopup is { IsOpen: true } quests)
        {
            quests.OnClose();
            UI.DailyRewardPopup?.OnClose();
        }
        Popup.RoomOpenID = room;
        Popup.OnOpen();
        Host.RunSeconds(0.6);
        return this;
    }

    /// <summary>Sets the balance through the one writer of coins.</summary>
    public void SetCoins(int coins) => UI.OnCoinChanged(coins - SectionSettings.Coin, true);

    public SceneObject Find(string path) =>
        Game.Scope.Engine.Find("Main/Canvas/" + path) ?? throw new InvalidOperationException($"No object at Main/Canvas/{path}.");

    /// <summary>A press and a release on the object's centre, then frames enough for a button's pop to finish.</summary>
    public void Tap(string path, int framesAfter = 8)
    {
        Host.Tap(Find(path).GetComponent<RectTransform>()!.WorldCenter);
        Host.RunFrames(framesAfter);
    }

    /// <summary>Taps the cell of piece <paramref name="id"/> on the room's page, after choosing its group's tab.</summary>
    public void TapCell(int id)
    {
        RoomPiece piece = RoomCatalogue.Find(id)!.Value;
        string page = Screen + "Room" + piece.RoomId + "/";
        Tap(page + "Tabs/Tab_" + piece.Group);
        Tap(page + "Row_" + piece.Group + "/Cell_" + id);
    }

    public void Dispose() => Game.Dispose();

    private static ContentFixture MakeContent()
    {
        var content = new ContentFixture();
        for (int room = 1; room <= 3; room++)
        {
            string path = RoomPopup.RoomPath + room;
            if (!File.Exists(Path.Combine(EngineScope.ContentRoot, path + ".json")))
            {
                content.With(path, BareRoom(room));
            }
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) => content.Dispose();
        return content;
    }

    private static string BareRoom(int room)
    {
        RoomPiece[] pieces = [.. RoomCatalogue.Pieces.Where(p => p.RoomId == room)];
        var json = new StringBuilder();
        json.Append("{\"name\": \"Room_").Append(room).Append("\", \"components\": [{\"type\": \"Room\", \"ID\": ").Append(room)
            .Append(", \"container\": \"#container\", \"items\": [")
            .AppendJoin(", ", pieces.Select(p => $"\"#p{p.Id}\""))
            .Append("]}], \"children\": [{\"name\": \"Container\", \"id\": \"container\", \"children\": [")
            .AppendJoin(", ", pieces.Select(p => $"{{\"name\": \"Piece_{p.Id}\", \"id\": \"p{p.Id}\", \"components\": [{{\"type\": \"RoomItem\", \"ID\": {p.Id}, \"RoomGroup\": \"{p.Group}\"}}]}}"))
            .Append("]}]}");
        return json.ToString();
    }
}
