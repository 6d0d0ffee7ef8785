using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Hedgerow.Desktop.Tests")]
[assembly: InternalsVisibleTo("Hedgerow.Benchmarks")]
