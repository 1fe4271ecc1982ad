// The engine's state is static: every test of this assembly shares one collection, so they run one at a time.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
