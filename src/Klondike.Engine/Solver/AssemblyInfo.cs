using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Klondike.Engine.Tests")]
[assembly: InternalsVisibleTo("Klondike.Bench")]
