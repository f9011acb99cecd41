// The platform log and the layer names are class-level, so engine tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
