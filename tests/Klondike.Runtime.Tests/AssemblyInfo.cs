using System.Runtime.Versioning;

// The store's tests make links, pipes and file modes of a Linux file system.
[assembly: SupportedOSPlatform("linux")]
