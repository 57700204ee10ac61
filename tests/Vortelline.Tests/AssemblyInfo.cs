// The game keeps its level and process state in statics, as one running game does;
// test classes therefore run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
