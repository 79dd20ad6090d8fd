// The layout metrics, the input switches and the published instance are process-wide statics.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
