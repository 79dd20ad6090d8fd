// Layout metrics, the input gate and the published instances are process-wide statics.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
