// The engine runs one game at a time in a process, so these tests are spread over processes instead of threads.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestCaseOrderer("Velmora.Client.Tests.SharedTestRun", "Velmora.Client.Tests")]
