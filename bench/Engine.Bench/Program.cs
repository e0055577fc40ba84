Console.WriteLine("benchmarks: see README.md");
