/*
 * A stand-in for a disk that loses power: preloaded into a process (LD_PRELOAD), it keeps, for
 * every regular file under $SYNCED_ROOT, a copy of the file as it was at its last fsync or
 * fdatasync, named FILE.synced. A test that kills the process and then puts every file back to
 * its .synced copy (and removes the files that were never synced) sees exactly what a disk that
 * honours flushes would hold after the power went at that instant.
 */
#define _GNU_SOURCE
#include <dlfcn.h>
#include <fcntl.h>
#include <limits.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/stat.h>
#include <unistd.h>

static void keep_synced_copy(int fd)
{
    const char *root = getenv("SYNCED_ROOT");
    char link[64], path[PATH_MAX], temporary[PATH_MAX + 16], target[PATH_MAX + 16];
    struct stat st;
    if (root == NULL || fstat(fd, &st) != 0 || !S_ISREG(st.st_mode)) {
        return;
    }

    snprintf(link, sizeof link, "/proc/self/fd/%d", fd);
    ssize_t n = readlink(link, path, sizeof path - 1);
    if (n <= 0) {
        return;
    }

    path[n] = '\0';
    if (strncmp(path, root, strlen(root)) != 0) {
        return;
    }

    snprintf(temporary, sizeof temporary, "%s.synced-new", path);
    snprintf(target, sizeof target, "%s.synced", path);
    int in = open(path, O_RDONLY);
    int out = open(temporary, O_WRONLY | O_CREAT | O_TRUNC, 0600);
    if (in >= 0 && out >= 0) {
        char buffer[65536];
        ssize_t got;
        while ((got = read(in, buffer, sizeof buffer)) > 0) {
            if (write(out, buffer, (size_t)got) != got) {
                break;
            }
        }
    }

    if (in >= 0) {
        close(in);
    }

    if (out >= 0) {
        close(out);
        /* The copy appears whole or not at all, whenever the process is killed. */
        rename(temporary, target);
    }
}

/* Keeps the copy once the real flush has succeeded: a flush that failed kept nothing either. */
static int kept(int rc, int fd)
{
    if (rc == 0) {
        keep_synced_copy(fd);
    }

    return rc;
}

int fsync(int fd)
{
    static int (*real)(int);
    real = real != NULL ? real : (int (*)(int))dlsym(RTLD_NEXT, "fsync");
    return kept(real(fd), fd);
}

int fdatasync(int fd)
{
    static int (*real)(int);
    real = real != NULL ? real : (int (*)(int))dlsym(RTLD_NEXT, "fdatasync");
    return kept(real(fd), fd);
}
