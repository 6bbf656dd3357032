// The engine keeps one current scene and the game reaches shared services statically, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
