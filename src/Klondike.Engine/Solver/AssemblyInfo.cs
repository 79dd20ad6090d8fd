using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Klondike.Engine.Tests")]
