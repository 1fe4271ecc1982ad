// The game's managers, tables and the engine's log are single instances shared by every test, so the game's tests
// run one at a time.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
