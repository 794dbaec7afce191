namespace Mulbrecook.Desktop.Tests.Packaging;

/// <summary>The packaging tests share one run of package.sh.</summary>
[CollectionDefinition(nameof(ReleasePackages))]
public sealed class ReleasePackagesCollection : ICollectionFixture<ReleasePackages>;
