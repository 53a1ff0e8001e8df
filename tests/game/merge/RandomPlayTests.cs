/*
 * Plays long random games and checks after each deed that items and money add up. Each sample
 * starts from the same layout with its own seed; a bookkeeper turns every drawn triple into a
 * deed, carries it out through the game's rules and enters the expected gains and losses in its
 * own books. Those are compared with the board, the inventory and the wallet. Every twentieth turn
 * the state is also saved, wiped, loaded and compared. The names of the rules met are gathered
 * over all samples, so the test fails if one was never reached.
 */
using CsCheck;
using static Quillanor.Game.MergeGame;

namespace Quillanor.Tests.Game;

public sealed class RandomPlayTests
{
    /// <summary>
    /// Holds a source, chests, a wand, a booster, shears, a coin and a bubble from the start, so
    /// that the rules listed in the test can come up without waiting for lucky arrivals.
    /// </summary>
    private const string Start = """
        Pot2    Pot2    .        Seed1    #Seed2
        Well1   Chest1  Chest1   ~Seed1   #Rock2
        Wand1   Sun1    Shears1  .        ~Rock2
        Coin1   @Seed3  .        .        #
        """;

    [Fact]
    public void Nothing_appears_or_vanishes_but_by_a_rule_and_every_board_reads_back_equal()
    {
        HashSet<string> seen = [];
        // The two numbers are not positions but raw picks, reduced later to whatever choices exist
        // at that moment, so a drawn deed stays meaningful on any board. One thread is used
        // because all samples add to the same HashSet, which does not allow concurrent writes.
        Gen.Select(Gen.Int, Gen.Select(Gen.Enum<Deed>(), Gen.Int[0, 999], Gen.Int[0, 999]).Array[200, 400]).Sample(
            (seed, deeds) =>
            {
                using var bench = new MergeBench(Start, seed);
                var player = new Bookkeeper(bench, seen);
                foreach (var (turn, (deed, one, other)) in deeds.Index())
                {
                    player.Do(deed, one, other);
                    player.AssertBooksBalance();
                    if (turn % 20 == 0)
                        AssertReadsBackEqual(bench);
                }
            },
            iter: 40,
            threads: 1);

        // The test would prove little if chance had kept it away from a rule.
        string[] rules =
            ["Move", "Swap", "Stack", "merge", "raise", "split", "produce", "used up", "collect", "boost over", "pop"];
        Assert.Empty(rules.Except(seen));
    }

    /// <summary>
    /// Wipes the board, its effects and the inventory before loading, so a value that was not saved
    /// cannot pass merely because it was still there.
    /// </summary>
    private static void AssertReadsBackEqual(MergeBench bench)
    {
        var before = Snapshot(bench);
        var (board, inventory) = (bench.Main.Serialize(), bench.Inventory.Serialize());
        bench.Board.Init(bench.Board.Size);
        bench.Board.mergeBoardEffects = new MergeBoardEffects();
        bench.Inventory.InitDefaults();

        bench.Main.Deserialize(new SavedRecord("merge_game_state", board));
        bench.Inventory.Deserialize(new SavedRecord("Inventory", inventory));
        Assert.Equal(before, Snapshot(bench));
    }

    /// <summary>
    /// Reads the public fields by reflection, so a field added to the slot is compared without a
    /// change here. Such a field must be saved and loaded, or this check fails once it differs from
    /// its default.
    /// </summary>
    private static List<object?> Snapshot(MergeBench bench) =>
    [
        .. Slots(bench).SelectMany(slot => typeof(MergeSlot).GetFields().Select(field => field.GetValue(slot))),
        .. bench.Board.mergeBoardEffects.SourceSpawnLevels,
    ];

    private static IEnumerable<MergeSlot> Slots(MergeBench bench) =>
        bench.Board.Enum().Concat(bench.Inventory.inventoryBoard.Enum()).Select(cell => cell.Slot);

    private enum Deed
    {
        DropAnywhere,
        DropToMerge,
        Tap,
        TapSource,
        Sell,
        Store,
        Fetch,
        Receive,
        Wait,
    }

    /// <summary>Plays as the merge screen would, and writes down by itself what each deed must add and take away.</summary>
    private sealed class Bookkeeper(MergeBench bench, HashSet<string> seen)
    {
        /// <summary>
        /// Counted from the board only once. From then on only Book changes it, so a mistake in the
        /// rules cannot slip into the expected list.
        /// </summary>
        private readonly List<string> _items = Count(bench);
        private int _coins;
        private int _energy = bench.Wallet.GetAmount(CurrencyIds.Energy);

        private MergeBoard Board => bench.Board;
        private MergeBoard Inventory => bench.Inventory.inventoryBoard;

        public void AssertBooksBalance()
        {
            // Sorted, because only the number of each item matters and not where it lies.
            Assert.Equal(_items.Order(), Count(bench).Order());
            Assert.Equal(_coins, bench.Wallet.GetAmount(CurrencyIds.Coins));
            Assert.Equal(_energy, bench.Wallet.GetAmount(CurrencyIds.Energy));
            Assert.All(Slots(bench).Where(slot => !slot.IsEmpty), slot => Assert.InRange(slot.Level, 1, slot.Config!.MaxLevel));
            // 12 is the storage limit that the bench gives its sources.
            Assert.All(Slots(bench), slot => Assert.InRange(slot.Charges, 0, 12));
        }

        /// <summary>
        /// A deed that finds nothing suitable, such as a sale of something unsellable, does
        /// nothing, and the books must still balance after it.
        /// </summary>
        public void Do(Deed deed, int one, int other)
        {
            var cells = Board.Enum().ToList();
            var held = cells.FindAll(cell => !cell.Slot.IsEmpty && CanDrag(cell.Slot));
            var chosen = Pick(deed == Deed.TapSource ? held.FindAll(cell => cell.Slot.IsSpawning) : held, one);
            switch (deed)
            {
                case Deed.DropAnywhere when chosen != null:
                    Drop(chosen, Pick(cells, other));
                    break;
                case Deed.DropToMerge when chosen != null:
                    // Random pairs would seldom fit, so this narrows the targets to those that
                    // would merge or stack.
                    var fitting = cells.FindAll(cell => Reaction(chosen, cell) is SlotReaction.Merge or SlotReaction.Stack);
                    Drop(chosen, Pick(fitting, other));
                    break;
                case Deed.Tap or Deed.TapSource when chosen != null:
                    Tap(chosen);
                    break;
                case Deed.Sell when chosen?.Slot.GetLevelConfig().Sellable == true:
                    var sold = chosen.Slot.Item;
                    // The item and its worth are taken before the sale empties the slot. By this
                    // reckoning Seed4 sells for nothing and Seed5 for 5 coins.
                    Earn(sold, sold.level >= 5 ? sold.level : 0, SellMergeSlotResource(Board, chosen.Pos).AddedCurrencies);
                    break;
                case Deed.Store when chosen != null:
                    // Nothing is booked for storing or fetching: both boards are counted together,
                    // so a move between them, or a refused one, leaves the total alone.
                    DoMoveToInventory(Board, chosen.Pos, Inventory);
                    break;
                case Deed.Fetch when Pick([.. Inventory.Enum().Where(cell => !cell.Slot.IsEmpty)], one) is { } stored:
                    MoveToOtherBoard(stored.Pos, Inventory, Board);
                    break;
                case Deed.Receive:
                    Receive(Pick(bench.Chains.items, one)!, asBubble: other % 5 == 0);
                    break;
                case Deed.Wait:
                    // From 0 to 89 seconds, so one wait may or may not outlast the 60 of a boost
                    // or bubble.
                    Wait(one % 90);
                    break;
            }
        }

        /// <summary>
        /// The remainder maps any number onto the list: 7 among 3 picks index 1. An empty list
        /// gives null for the cell and chain types used here.
        /// </summary>
        private static T? Pick<T>(List<T> among, int number) => among.Count == 0 ? default : among[number % among.Count];

        private static List<string> Count(MergeBench bench) =>
            [.. Slots(bench).Where(slot => !slot.IsEmpty).SelectMany(Pile)];

        /// <summary>
        /// A pile of three counts as three items, so stacking changes no total.
        /// </summary>
        private static IEnumerable<string> Pile(MergeSlot slot) => Enumerable.Repeat(Name(slot.Item), slot.StackAmount);

        /// <summary>
        /// The level is capped at the end of the chain, so a Seed5 raised by two is booked as
        /// Seed6.
        /// </summary>
        private static string Name(ResourceData item, int levelsUp = 0) =>
            $"{item.resourceConfig.ResourceId}{Math.Min(item.level + levelsUp, item.resourceConfig.MaxLevel)}";

        private SlotReaction Reaction(PlacedSlot from, PlacedSlot to) => CanMoveSlot(Board, from.Slot, to.Slot).SlotReaction;

        /// <summary>
        /// Each removal takes out one copy and fails if there is none, so merging two equal items
        /// needs both to be in the books.
        /// </summary>
        private void Book(string rule, IEnumerable<ResourceData> gone, params IEnumerable<string> made)
        {
            seen.Add(rule);
            Assert.All(gone, item => Assert.True(_items.Remove(Name(item))));
            _items.AddRange(made);
        }

        private void Drop(PlacedSlot from, PlacedSlot? to)
        {
            if (to == null)
                return;
            // Read before the move, which changes both slots and would make the reaction come out
            // differently.
            var (dragged, target, reaction) = (from.Slot.Item, to.Slot.Item, Reaction(from, to));
            DoMoveSlot(Board, from.Pos, to.Pos);
            // Moves, swaps and stacks only rearrange items, so the rule is noted and nothing is
            // booked.
            if (reaction != SlotReaction.Merge)
            {
                seen.Add(reaction.ToString());
                return;
            }

            UnlockAdjoiningSlots(Board, Board.Size, to.Pos);
            // Wand and shears are used up along with their target: Seed2 is raised to Seed4, or
            // Seed3 is split into three Seed2. A plain merge takes two equal items and makes one a
            // level higher.
            if (dragged.resourceConfig is LevelUpResourceConfig)
                Book("raise", [dragged, target], Name(target, +2));
            else if (dragged.resourceConfig is SplitResourceConfig)
                Book("split", [dragged, target], Enumerable.Repeat(Name(target, -1), 3));
            else
                Book("merge", [dragged, dragged], Name(dragged, +1));
        }

        private void Tap(PlacedSlot cell)
        {
            var (pos, slot, item) = (cell.Pos, cell.Slot, cell.Slot.Item);
            var answer = item.resourceConfig.CanInteract(Board, pos);
            switch (answer.SlotInteraction)
            {
                case SlotInteraction.Spawning:
                    Produce(cell);
                    break;
                case SlotInteraction.SpawningCurrency:
                    Earn(item, item.GetLevelConfig().currencyReward.amount, DoSpawnCurrency(Board, pos).SpawnedCurrencies);
                    seen.Add("collect");
                    break;
                case SlotInteraction.SpawnerClosed when !slot.IsOpening:
                    // Much shorter than the chest's own 300 seconds, so that chests open within a
                    // game of random waits.
                    slot.OpenAt = Clock.Now.AddSeconds(30);
                    break;
                case SlotInteraction.StartSourceBooster:
                    Board.mergeBoardEffects.SourceSpawnLevels.AddRange(answer.EffectsSourceSpawnLevel);
                    slot.ReduceStackAt = answer.EffectsSourceSpawnLevel[0].endBoosterAt;
                    break;
            }
        }

        private void Produce(PlacedSlot source)
        {
            var item = source.Slot.Item;
            var production = item.GetLevelConfig().spawnConfig!;
            // The spawn below is tried even without enough energy. Nothing is booked then, so a
            // product that appeared anyway would upset the books.
            if (_energy >= production.spawnCost.amount)
            {
                var isBoosted = Board.mergeBoardEffects.SourceSpawnLevels.Count > 0 && !item.resourceConfig.isSpecialSpawner;
                // Relies on each source of the bench having a single product; with several, the
                // outcome could not be foretold.
                Book("produce", [], Name(production.GetAllProduceItems().Single(), isBoosted ? 2 : 0));
                _energy -= production.spawnCost.amount;
            }
            foreach (var pos in DoSpawnFromSpawner(Board, source.Pos, bench.Wallet).RemovePositions)
            {
                // Two is the chest's life time. The spawn only names the used-up cell, so it is
                // cleared here, and the item noted earlier is the one booked as gone.
                Assert.Equal(2, source.Slot.AmountSpawned);
                Board.GetSlot(pos).Clear();
                Book("used up", [item]);
            }
        }

        /// <summary>
        /// The books grow by the worth worked out here, the wallet by what the game paid, so a
        /// wrong payment shows up in the next comparison.
        /// </summary>
        private void Earn(ResourceData item, int worth, IEnumerable<CurrencyAmount> paid)
        {
            Book("earn", [item]);
            _coins += worth;
            foreach (var amount in paid)
                bench.Wallet.Credit(amount, default);
        }

        private void Receive(ResourceConfigBase chain, bool asBubble)
        {
            var item = new ResourceData(chain, 1, asBubble && chain is NormalResourceConfig ? MergeSlot.State.Bubble : default);
            // On a full board the item must be turned away, so it is booked only if a cell is
            // free, and the spawn is tried either way.
            if (Board.HasEmptySlot(MergeSlot.State.Active))
                Book("receive", [], Name(item));
            SpawnResourceOnEmptySlot(Board, item);
        }

        private void Wait(int seconds)
        {
            bench.Wait(seconds);
            // Has to run before the tick and the pop, which clear the very deadlines and bubbles
            // it reads. A finished boost costs one item of its pile, and a bubble of 60 seconds or
            // more turns into Coin1.
            foreach (var (_, slot) in Board.Enum())
            {
                if (slot.ReduceStackAt != default && slot.ReduceStackAt <= Clock.Now)
                    Book("boost over", [slot.Item]);
                if (slot.CurrentState == MergeSlot.State.Bubble && (Clock.Now - slot.SpawnedAt).TotalSeconds >= 60)
                    Book("pop", [slot.Item], "Coin1");
            }
            DoTick(Board);
            PopIgnoredBubbles(Board, 60, bench.Item("Coin1"));
        }
    }
}
