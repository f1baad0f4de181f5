// The game keeps its managers in class-wide references, so two games in one process at once would share them.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
