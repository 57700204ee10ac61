// Each test builds its own engine, round and session, but the scene, the log and the resource cache are still
// one a process (statics in platform/), and the storage keeps one preference store; test classes therefore run
// one after another until those move into the engine too.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
