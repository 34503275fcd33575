/*
 * Checks that a store of elements keeps each element's state between runs, using a wallet of coins
 * as the example. Initialize hands every coin its saved slot, or null when there is none, and Save
 * writes the slots into one file named after the wallet. A slot is found again through the coin's
 * identifier, so several tests compare identifiers between runs. Some tests build wallets in
 * memory with NewWallet, others load them from content files, and the two routes follow different
 * identifier rules.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Core.DesignPatterns.Datastores;

namespace ZendoTools.Tests.Datastores;

public sealed class DatastoreTests : WorldTest
{
    public sealed class CoinSave : ElementSaveable<CoinSave>.ElementSave
    {
        public int amount;
    }

    public sealed class Coin : ElementSaveable<CoinSave>
    {
        /// <summary>
        /// Starts at -1, which is neither the fallback of 10 nor a value the tests save, so a coin
        /// that was never given its state stands out.
        /// </summary>
        public int amount = -1;
        public bool receivedNone;
        public void Rename(string name) => _name = name;
        public override void FromElementSave(CoinSave? _elementSave)
        {
            // Recorded apart from the amount because a saved 10 and the fallback 10 look the same.
            receivedNone = _elementSave is null;
            amount = _elementSave?.amount ?? 10;
        }
        public override CoinSave ToElementSave() => new() { amount = amount };
    }

    public sealed class Wallet : StoreSaveable<Coin>
    {
        public string SaveName => saveName;
    }

    /// <summary>
    /// Makes one coin per name and leaves a coin its default name when the text is empty.
    /// NewWallet() gives a wallet without elements.
    /// </summary>
    private static Wallet NewWallet(params string[] names)
    {
        var wallet = Asset.CreateInstance<Wallet>();
        foreach (var name in names)
        {
            var coin = Asset.CreateInstance<Coin>();
            if (name != "") coin.Rename(name);
            wallet.elements.Add(coin);
        }
        return wallet;
    }

    [Fact]
    public void Elements_are_found_by_identifier_and_name_and_start_unnamed()
    {
        var wallet = NewWallet("gold", "", "");
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", wallet.elements[0].Guid);
        // Coins 1 and 2 share the default name, and the first in list order is returned.
        Assert.Same(wallet.elements[1], wallet.GetElementByName("Unnamed"));
        Assert.Same(wallet.elements[2], wallet.GetElementByGuid(wallet.elements[2].Guid));
        // The lookup by name is case-sensitive, and a miss gives null.
        Assert.Null(wallet.GetElementByName("unnamed"));
    }

    [Fact]
    public void A_never_saved_element_gets_none_and_the_saved_state_comes_back_in_a_later_run()
    {
        var wallet = NewWallet("gold", "silver");
        wallet.Initialize();
        // No file exists yet, so each coin is handed null.
        Assert.All(wallet.elements, c => Assert.True(c.receivedNone));

        wallet.elements[0].amount = 42;
        wallet.Save();
        Assert.True(File.Exists(Path.Combine(DataFolder, wallet.SaveName + ".save")));

        // A later run: the same assets reloaded, with their identifiers and the store's file name.
        foreach (var coin in wallet.elements) coin.amount = -1;
        // Initialize must read the file again even though these objects were initialized before;
        // otherwise the amounts would stay at -1.
        wallet.Initialize();
        Assert.Equal(42, wallet.elements[0].amount);
        Assert.False(wallet.elements[0].receivedNone);
        // Silver took the fallback 10 in the first initialization, and that value was then saved
        // with the rest.
        Assert.Equal(10, wallet.elements[1].amount);
    }

    [Fact]
    public void AfterInitialization_waits_for_the_first_initialization_then_calls_at_once()
    {
        var coin = Asset.CreateInstance<Coin>();
        var calls = new List<string>();
        coin.AfterInitialization(() => calls.Add("waiting"));
        coin.Initialize();
        coin.AfterInitialization(() => calls.Add("late"));
        // A second initialization must not repeat either callback, so the list stays at two
        // entries.
        coin.Initialize();
        Assert.Equal(new[] { "waiting", "late" }, calls);
    }

    [Fact]
    public void A_store_record_returns_exactly_what_was_stored()
    {
        var record = StoreSave.Create("store");
        // An unknown key reads as empty text, not null.
        Assert.Equal("", record.GetData("a"));
        record.SetData("a", "{\"x\":1}");
        record.SetData("a", "{\"x\":2}");
        record.SetData("b", "");
        record.Save();

        var loaded = StoreSave.Create("store");
        Assert.True(loaded.Load());
        Assert.Equal("{\"x\":2}", loaded.GetData("a"));
        Assert.Equal("", loaded.GetData("b"));
        // Writing "a" twice replaces its slot, so three SetData calls leave two entries.
        Assert.Equal(2, loaded.datas.Count);
    }

    // One run: the store and its coins loaded from content files, as the game loads its assets.
    private Wallet LoadWalletFromContent(string content)
    {
        // Clearing first drops the assets of the previous run, so the wallet found afterwards is a
        // freshly loaded one.
        AssetDatabase.Clear();
        AssetLoader.LoadFolder(content);
        return AssetDatabase.Find<Wallet>("wallet")!;
    }

    [Fact]
    public void Content_elements_without_identifiers_get_the_same_ones_in_every_run_so_their_state_is_found()
    {
        var content = Path.Combine(DataFolder, "content");
        // Gold has no guid in its content and must be given a repeatable one, while silver's own
        // guid has to be kept as written.
        AssetFiles.Write(content, typeof(Coin).FullName!, "gold", new { _name = "Gold" });
        AssetFiles.Write(content, typeof(Coin).FullName!, "silver", new { _name = "Silver", guid = "fixed-silver" });
        AssetFiles.Write(content, typeof(Wallet).FullName!, "wallet", new { elements = new[] { "gold", "silver" } });

        var first = LoadWalletFromContent(content);
        first.Initialize();
        first.elements[0].amount = 42;
        first.Save();
        var second = LoadWalletFromContent(content);
        second.Initialize();

        Assert.Equal(first.SaveName, second.SaveName);
        Assert.Equal(first.elements[0].Guid, second.elements[0].Guid);
        Assert.Equal("fixed-silver", second.elements[1].Guid);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", second.elements[0].Guid);
        // The wallet gets its identifier without one in its content too, and it must not coincide
        // with that of its coin.
        Assert.NotEqual(second.SaveName, second.elements[0].Guid);
        Assert.Equal(42, second.elements[0].amount);
        // A second file would mean that the two runs saved under different names.
        Assert.Single(Directory.GetFiles(DataFolder, "*.save"));
    }

    [Fact]
    public void Elements_made_while_the_game_runs_still_get_random_identifiers()
    {
        // Same name, same type, yet different identifiers: the repeatable ones are for loaded
        // content only.
        Assert.NotEqual(NewWallet("gold").elements[0].Guid, NewWallet("gold").elements[0].Guid);
        Assert.NotEqual(NewWallet().SaveName, NewWallet().SaveName);
    }

    [Fact]
    public void A_slot_whose_text_is_broken_gives_the_element_none_instead_of_throwing()
    {
        var wallet = NewWallet("gold");
        var record = StoreSave.Create(wallet.SaveName);
        // The text lacks its closing brace and holds a word where a number belongs, so it can't be
        // read as a CoinSave.
        record.SetData(wallet.elements[0].Guid, "{\"amount\":\"lots\"");
        record.Save();
        using var log = RecordLog();

        wallet.Initialize();
        Assert.True(wallet.elements[0].receivedNone);
        Assert.Equal(10, wallet.elements[0].amount);
        // Exactly one error is logged, and it names the coin's identifier so that the broken slot
        // can be traced.
        Assert.Contains(wallet.elements[0].Guid, Assert.Single(log.At(LogLevel.Error)));
    }
}
