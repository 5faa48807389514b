// libFuzzer's side of fuzzing .NET code: libFuzzer drives this small program, which hands each input to a
// SharpFuzz-instrumented .NET process and feeds back the branches that process took.
//
// The .NET side (SharpFuzz's LibFuzzer.Run) finds, through environment variables, a shared memory block and two
// pipes. The block's first 64 KiB are the branch counters the instrumented code bumps; the input follows them.
// For each input this side writes its length (a 32-bit int) on the control pipe, and the .NET side answers on
// the status pipe with 0 when the input was handled and 2 when an exception escaped. Before the first input the
// .NET side reports 0 once it is ready.
//
// Set SUGARPLUM_FUZZ_COMMAND to the command that starts the .NET side (run through /bin/sh), and optionally
// SUGARPLUM_FUZZ_RSS_MB to the most memory, in MiB, the .NET process may hold (default 2048): past it the input
// counts as a crash, since libFuzzer's own -rss_limit_mb sees only this process.
#define _GNU_SOURCE
#include <errno.h>
#include <signal.h>
#include <stdint.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/ipc.h>
#include <sys/prctl.h>
#include <sys/shm.h>
#include <sys/types.h>
#include <unistd.h>

#define COUNTERS_SIZE (1 << 16)
#define MAX_INPUT (1 << 21)

// libFuzzer reads every byte in this section as a coverage counter, beside its own.
__attribute__((used, section("__libfuzzer_extra_counters"))) static uint8_t counters[COUNTERS_SIZE];

static uint8_t *shared;
static int control_fd;
static int status_fd;
static pid_t child;
static long rss_limit_pages;

static void fail(const char *what) {
  fprintf(stderr, "libfuzzer-bridge: %s: %s\n", what, strerror(errno));
  exit(1);
}

static int read_int(int fd, int32_t *value) {
  size_t done = 0;
  while (done < sizeof *value) {
    ssize_t n = read(fd, (char *)value + done, sizeof *value - done);
    if (n < 0 && errno == EINTR)
      continue;
    if (n <= 0)
      return 0;
    done += (size_t)n;
  }
  return 1;
}

static int write_int(int fd, int32_t value) {
  return write(fd, &value, sizeof value) == (ssize_t)sizeof value;
}

static long resident_pages(void) {
  char path[64];
  snprintf(path, sizeof path, "/proc/%d/statm", (int)child);
  FILE *statm = fopen(path, "r");
  long size = 0, resident = 0;
  if (statm) {
    if (fscanf(statm, "%ld %ld", &size, &resident) != 2)
      resident = 0;
    fclose(statm);
  }
  return resident;
}

int LLVMFuzzerInitialize(int *argc, char ***argv) {
  (void)argc;
  (void)argv;
  const char *command = getenv("SUGARPLUM_FUZZ_COMMAND");
  if (!command)
    fail("SUGARPLUM_FUZZ_COMMAND is not set");
  const char *rss = getenv("SUGARPLUM_FUZZ_RSS_MB");
  rss_limit_pages = (rss ? atol(rss) : 2048) * 1024 * 1024 / sysconf(_SC_PAGESIZE);

  int shm_id = shmget(IPC_PRIVATE, COUNTERS_SIZE + MAX_INPUT, IPC_CREAT | IPC_EXCL | 0600);
  if (shm_id < 0)
    fail("shmget");
  shared = shmat(shm_id, NULL, 0);
  if (shared == (void *)-1)
    fail("shmat");
  // Gone once both sides detach, even if this process is killed.
  shmctl(shm_id, IPC_RMID, NULL);

  int control[2], status[2];
  if (pipe(control) || pipe(status))
    fail("pipe");
  char number[32];
  snprintf(number, sizeof number, "%d", shm_id);
  setenv("__LIBFUZZER_SHM_ID", number, 1);
  snprintf(number, sizeof number, "%d", control[0]);
  setenv("__LIBFUZZER_CONTROL_PIPE_ID", number, 1);
  snprintf(number, sizeof number, "%d", status[1]);
  setenv("__LIBFUZZER_STATUS_PIPE_ID", number, 1);

  child = fork();
  if (child < 0)
    fail("fork");
  if (child == 0) {
    // The .NET side goes when this side does, even when it is stuck on an input.
    prctl(PR_SET_PDEATHSIG, SIGKILL);
    close(control[1]);
    close(status[0]);
    execl("/bin/sh", "sh", "-c", command, (char *)NULL);
    fail("exec");
  }
  close(control[0]);
  close(status[1]);
  control_fd = control[1];
  status_fd = status[0];
  signal(SIGPIPE, SIG_IGN);

  // An empty input before libFuzzer's clock starts, on which the .NET side warms up.
  int32_t answer;
  if (!read_int(status_fd, &answer) || !write_int(control_fd, 0) || !read_int(status_fd, &answer))
    fail("the .NET side did not start");
  return 0;
}

int LLVMFuzzerTestOneInput(const uint8_t *data, size_t size) {
  if (size > MAX_INPUT)
    size = MAX_INPUT;
  memset(shared, 0, COUNTERS_SIZE);
  memcpy(shared + COUNTERS_SIZE, data, size);
  int32_t status;
  if (!write_int(control_fd, (int32_t)size) || !read_int(status_fd, &status)) {
    fprintf(stderr, "libfuzzer-bridge: the .NET side died on this input\n");
    abort();
  }
  memcpy(counters, shared, COUNTERS_SIZE);
  if (status != 0) {
    fprintf(stderr, "libfuzzer-bridge: an exception escaped the reader on this input\n");
    abort();
  }
  long resident = resident_pages();
  if (resident > rss_limit_pages) {
    fprintf(stderr, "libfuzzer-bridge: the .NET side holds %ld MiB, over the limit\n",
            resident * sysconf(_SC_PAGESIZE) / (1024 * 1024));
    abort();
  }
  return 0;
}
