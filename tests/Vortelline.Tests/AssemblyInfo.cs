// Each test builds its own round and session, but the engine still keeps one scene, physics world, clock,
// input source, log and resource cache per process (statics in platform/), and the storage one preference
// store; test classes therefore run one after another until those move into an engine instance.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
